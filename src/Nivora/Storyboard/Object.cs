namespace Nivora.Storyboard;

/// <summary>One timed thing of a storyboard: something on screen, or a controller.</summary>
public abstract class Object
{
    public string Id { get; set; } = "";

    /// <summary>The object of the same kind that this one animates instead of showing anything of its own.</summary>
    public string? TargetId { get; set; }

    public string? ParentId { get; set; }

    /// <summary>The time of the first state.</summary>
    internal abstract float StartTime { get; }

    /// <summary>An object without any time appears only when a trigger spawns it.</summary>
    public bool IsManuallySpawned() => StartTime == ObjectState.NoTime;

    /// <summary>A copy to spawn by a trigger. One without a time starts now; the others keep their start.</summary>
    internal abstract Object RecalculateTime(float now);

    internal abstract StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main);
}
