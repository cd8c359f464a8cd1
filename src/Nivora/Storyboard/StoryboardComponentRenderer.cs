using Nivora.Gameplay;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard;

/// <summary>Plays one spawned object.</summary>
abstract class StoryboardComponentRenderer(StoryboardRenderer main)
{
    /// <summary>The scene's tree is walked by recursion, so a file must not make it arbitrarily deep.</summary>
    const int MaxDepth = 256;

    StageSlot? standIn;
    int depth;

    public abstract Object Component { get; }

    /// <summary>Its place in the order of spawning, which is also the order of updating and of drawing.</summary>
    public int Rank { get; } = main.NextRank();

    /// <summary>The renderer of its parent, or else of its target.</summary>
    public StoryboardComponentRenderer? Parent { get; private set; }

    /// <summary>Those that name it as their parent or target.</summary>
    public List<StoryboardComponentRenderer> Children { get; } = [];

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Where its children on the canvas go. For something in the world, that is a node that follows it on screen.
    /// </summary>
    public virtual Node CanvasTransform => (standIn ??= CreateStandIn()).Node;

    protected StoryboardRenderer MainRenderer => main;
    protected StoryboardRendererProvider Provider => main.Provider;
    protected Game Game => main.Storyboard.Game;

    /// <summary>Where it is, if it lives in the world.</summary>
    protected virtual Vector3 WorldPosition => Vector3.Zero;

    public void LinkTo(StoryboardComponentRenderer parent)
    {
        if ((depth = parent.depth + 1) > MaxDepth)
            throw new InvalidOperationException($"Storyboard: {Component.Id} has more than {MaxDepth} ancestors");

        Parent = parent;
        parent.Children.Add(this);
    }

    /// <summary>Makes what it shows, hidden. It can be updated at once, while its files are still loading.</summary>
    public virtual Task Initialize() => Task.CompletedTask;

    /// <summary>Goes back to how it was before its first state.</summary>
    public virtual void Clear() { }

    /// <summary>Shows the object as it is at a time.</summary>
    /// <returns>False if it has reached a state that destroys it.</returns>
    public abstract bool Update(float time);

    public virtual void Dispose()
    {
        IsDisposed = true;
        if (Parent is { IsDisposed: false })
            Parent.Children.RemoveAt(Parent.Children.LastIndexOf(this));
        standIn?.Node.DestroyImmediate();
    }

    protected void UpdateEquivalentTransform()
    {
        if (standIn == null)
            return;

        var onScreen = Game.Camera.WorldToScreen(WorldPosition);
        standIn.Node.AnchoredPosition = (onScreen - Display.Center) * UnitConverter.CanvasSize / Display.Size;
    }

    StageSlot CreateStandIn()
    {
        var slot = new StageSlot(Provider.Canvas.Node, main.NextRank());
        slot.Node.Name = "TransformEquivalent_" + Component.Id;
        slot.Show();
        return slot;
    }
}
