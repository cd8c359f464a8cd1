using System.Runtime.InteropServices;

namespace Nivora.Engine.Scenes;

/// <summary>
/// An object of the scene: a place in a tree, a 3D transform, a rectangle and a list of components. A new node belongs to no
/// scene, so a whole tree can be built and configured before any of it wakes; it wakes when it gets a parent in a scene.
/// </summary>
public sealed partial class Node(string name = "Node") : ILifetime
{
    readonly List<Node> children = [];
    bool isSceneRoot;
    bool isDestroying;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsAlive { get; private set; } = true;

    /// <summary>The node's own switch. It counts only while all its parents are active too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InvalidateLayout();
            FollowParent();
        }
    } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The place among its siblings. Later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            InvalidateLayout();
        }
    }

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    /// <summary>Appends children and returns this node.</summary>
    public Node AddChildren(params ReadOnlySpan<Node> nodes)
    {
        foreach (var child in nodes)
            child.SetParent(this);
        return this;
    }

    /// <summary>Appends the component's node as a child and returns the component.</summary>
    public T AddChild<T>(T component) where T : Component
    {
        component.Node.SetParent(this);
        return component;
    }

    /// <summary>Appends a child and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves the node, with its local values, to the end of another's children; null takes it out of the scene.
    /// </summary>
    public void SetParent(Node? parent)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Name} cannot be its own parent");

        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        RefreshRect();
        InvalidateLayout();
        if (parent is { IsAlive: false })
            DestroyImmediate();
        else
            FollowParent();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor)
    {
        for (var node = this; node != null; node = node.Parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>Destroys the node and everything below it at the end of the frame.</summary>
    public void Destroy() => App.Current.Scenes.Doom(this);

    public void DestroyImmediate()
    {
        Shutdown();
        Unlink();
    }

    /// <summary>Destroys all children at once, so that a list can be filled again in the same frame.</summary>
    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].DestroyImmediate();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal void BecomeSceneRoot()
    {
        isSceneRoot = true;
        Switch([]);
    }

    void Unlink()
    {
        if (Parent == null)
            return;

        InvalidateLayout();
        Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent = null;
    }

    void Shutdown()
    {
        if (isDestroying)
            return;

        isDestroying = true;
        foreach (var component in components)
            component.Shutdown();
        foreach (var child in children.ToArray())
            child.Shutdown();
        IsActiveInHierarchy = false;
        IsAlive = false;
    }

    bool ShouldBeActive => Active && !isDestroying && (isSceneRoot || Parent is { IsActiveInHierarchy: true });

    void FollowParent()
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        // The whole subtree is switched before any component hears of it, so that a waking one finds the others.
        // Callbacks may switch further nodes: each call works on its own stretch of the shared list.
        var affected = App.Current.Scenes.Switching;
        var start = affected.Count;
        Switch(affected);
        var end = affected.Count;
        for (var i = start; i < end; i++)
            affected[i].FollowNode();
        affected.RemoveRange(start, end - start);
    }

    void Switch(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInHierarchy)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components.AsSpan());
        foreach (var child in children)
            child.Switch(affected);
    }
}
