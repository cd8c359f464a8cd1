namespace Nivora.Engine.Scenes;

/// <summary>
/// Behaviour on a <see cref="Scenes.Node"/>. Its life runs: <see cref="Build"/>, <see cref="Awake"/>, <see cref="OnEnable"/>,
/// <see cref="Start"/>, updates, <see cref="OnDisable"/>, <see cref="OnDestroy"/>. An error in any but the first is logged.
/// </summary>
public abstract class Component : ILifetime
{
    Node? node;
    CancellationTokenSource? lifetime;
    bool isAwake;
    bool isDestroying;

    /// <summary>The node it is on. A component that was not added to one gets a node of its own at first use.</summary>
    public Node Node
    {
        get
        {
            if (node == null)
                new Node(GetType().Name).Add(this);
            return node!;
        }
    }

    public bool IsAlive { get; private set; } = true;

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime =>
        IsAlive ? (lifetime ??= new CancellationTokenSource()).Token : new CancellationToken(true);

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (node == null)
                return;

            node.OnComponentSwitched(this);
            FollowNode();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }
    internal bool IsInUpdateList { get; set; }
    internal bool IsInLateUpdateList { get; set; }

    /// <summary>Lets a layout name a component where it means that component's node.</summary>
    public static implicit operator Node(Component component) => component.Node;

    /// <summary>Removes the component at the end of the frame. Its node stays.</summary>
    public void Destroy() => App.Current.Scenes.Doom(this);

    public void DestroyImmediate()
    {
        Shutdown();
        node?.Remove(this);
    }

    /// <summary>
    /// Called once, as the component is put on its node, active or not: the place to add children and companions.
    /// </summary>
    protected virtual void Build() { }

    /// <summary>Called once, as soon as the node is active in a scene, even if the component is disabled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Called once before the first update, after everything made in the same frame has woken.</summary>
    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    /// <summary>Called only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Frees what the component holds outside the managed heap, whether it ever woke or not.</summary>
    protected virtual void Release() { }

    /// <summary>Sets a property that the layout depends on.</summary>
    protected void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;

        slot = value;
        InvalidateLayout();
    }

    /// <summary>Safe before the component is on a node, where <see cref="Node"/> would make one.</summary>
    protected void InvalidateLayout() => node?.InvalidateLayout();

    internal void AttachTo(Node owner)
    {
        if (node != null)
            throw new InvalidOperationException($"{GetType().Name} is already on {node.Name}");

        node = owner;
    }

    internal void RunBuild() => Build();

    /// <summary>Wakes, enables or disables the component, as its own flag and its node now demand.</summary>
    internal void FollowNode()
    {
        if (!isAwake && !isDestroying && node!.IsActiveInHierarchy)
        {
            isAwake = true;
            Call(static self => self.Awake());
        }

        var shouldRun = Enabled && !isDestroying && node!.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            App.Current.Scenes.Callbacks.Add(this);
        Call(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void RunStart()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Call(static self => self.Start());
    }

    internal void Shutdown()
    {
        if (isDestroying)
            return;

        isDestroying = true;
        FollowNode();
        if (isAwake)
            Call(static self => self.OnDestroy());
        IsAlive = false;
        Call(static self => self.lifetime?.Cancel());
        Call(static self => self.Release());
    }

    internal void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
