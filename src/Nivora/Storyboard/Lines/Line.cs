namespace Nivora.Storyboard.Lines;

/// <summary>A line through points of the play's world.</summary>
public sealed class Line : Object<LineState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) => new LineObjectRenderer(main, this);
}
