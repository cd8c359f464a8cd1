using Nivora.Engine.Ui.Layout;

namespace Nivora.Engine.Scenes;

public sealed partial class Node
{
    // Replaced, never changed, so that it can be walked while callbacks add or remove components.
    Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a component and returns it. It wakes at once if the node is active in a scene.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        component.RunBuild();
        OnComponentSwitched(component);
        if (isDestroying)
            component.Shutdown();
        else
            component.FollowNode();
        return component;
    }

    /// <summary>Adds a component and returns the node.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Adds a component, hands it out and returns the node.</summary>
    public Node With<T>(out T added, T component) where T : Component => With(added = component);

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
                return match;
        }
        return null;
    }

    /// <summary>The first one on this node or the nearest parent that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first one on this node or below it, in hierarchy order.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>All on this node and below it, in hierarchy order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components).Where(each => each.IsAlive).OfType<T>()];

    /// <summary>This node and those below it, parents before their children.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.Active)
                    Collect(child);
            }
        }
    }

    /// <summary>The node at a path of names below this one, such as "Ring/Fill".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, step) => node?.children.Find(child => child.Name == step));

    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.Enabled)
                return match;
        }
        return null;
    }

    internal void Remove(Component component)
    {
        components = [.. components.Where(each => each != component)];
        OnComponentSwitched(component);
    }

    internal void OnComponentSwitched(Component component)
    {
        if (component is not (ILayoutContent or ILayoutController))
            return;

        layoutGroup = GetEnabled<LayoutGroup>();
        hasLayoutController = GetEnabled<ILayoutController>() != null;
        InvalidateLayout();
    }
}
