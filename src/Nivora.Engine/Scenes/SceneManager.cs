namespace Nivora.Engine.Scenes;

/// <summary>Holds the active scene and the nodes that are kept across scenes, and switches between named scenes.</summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Func<IEnumerable<Node>>> recipes = [];
    readonly List<ILifetime> doomed = [];
    readonly List<SceneLoad> loads = [];

    internal SceneManager()
    {
        Kept = new Node("Kept");
        Active = new Node("");
        Root.AddChildren(Kept, Active);
        Root.BecomeSceneRoot();
    }

    /// <summary>The node above the active scene's objects. It bears the scene's name.</summary>
    public Node Active { get; private set; }

    public string ActiveName => Active.Name;

    /// <summary>Everything there is: the kept nodes, then the active scene.</summary>
    public Node Root { get; } = new("Root");

    /// <summary>Raised during a switch, when the old scene is gone and the new one not yet made.</summary>
    public Event Unloaded { get; } = new();

    internal ComponentCallbacks Callbacks { get; } = new();
    internal List<Component> Switching { get; } = [];

    Node Kept { get; }

    /// <summary>Names a scene. The recipe makes its objects afresh at every load.</summary>
    public void Register(string name, Func<IEnumerable<Node>> recipe) => recipes[name] = recipe;

    /// <summary>
    /// Replaces the active scene at the start of a coming frame. While the load is held, the old scene runs on.
    /// </summary>
    public SceneLoad Load(string name, bool held = false)
    {
        if (!recipes.ContainsKey(name))
            throw new ArgumentException($"Scene {name} does not exist", nameof(name));

        var load = new SceneLoad(name, held);
        loads.Add(load);
        return load;
    }

    /// <summary>Puts a node into the active scene and returns it.</summary>
    public Node Add(Node node) => Active.AddChild(node);

    /// <summary>Puts a component's node into the active scene and returns the component.</summary>
    public T Add<T>(T component) where T : Component => Active.AddChild(component);

    public void KeepAcrossScenes(Node node) => node.SetParent(Kept);

    /// <summary>The first component of a class or interface on an active node.</summary>
    public T? Find<T>() where T : class => Root.GetInChildren<T>();

    public List<T> FindAll<T>(bool includeInactive = false) where T : class => Root.GetAllInChildren<T>(includeInactive);

    public List<Node> FindWithTag(string tag) => Root.Subtree().FindAll(node => node.Tag == tag);

    internal void Doom(ILifetime nodeOrComponent) => doomed.Add(nodeOrComponent);

    internal void DestroyDoomed()
    {
        if (doomed.Count == 0)
            return;

        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is Node node)
                node.DestroyImmediate();
            else
                ((Component)doomed[i]).DestroyImmediate();
        }
        doomed.Clear();
        UpdateLayout();
    }

    internal void UpdateLayout() => Root.RebuildLayout();

    internal void DestroyAll()
    {
        // The scene goes first: its objects may still call on the kept ones.
        Active.DestroyImmediate();
        Root.DestroyImmediate();
    }

    internal void SwitchIfDue()
    {
        SceneLoad? due = null;
        foreach (var load in loads)
        {
            load.IsLoaded = true;
            if (!load.IsHeld)
                due ??= load;
        }
        if (due != null)
            SwitchTo(due);
    }

    void SwitchTo(SceneLoad load)
    {
        using var loading = App.Current.Loading.Begin();
        loads.Remove(load);
        Active.DestroyImmediate();
        Log.Guard(Unloaded.Invoke);

        // For those who watch the game's memory from outside: the heap as the last collection left it, in bytes.
        Log.Info($"Managed heap: {GC.GetGCMemoryInfo().HeapSizeBytes} bytes after the last collection");

        // What the scene held, a play's decoded music above all, is garbage now. Collected in the background, it is given
        // back before the next scene takes as much again, and the game does not stop for it.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Active = new Node(load.Name);
        Log.Guard(() => Active.AddChildren([.. recipes[load.Name]()]));
        Active.SetParent(Root);
        load.Complete();
    }
}
