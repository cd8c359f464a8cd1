namespace Nivora.Storyboard.Notes;

/// <summary>Takes over one note of the chart, and gives other objects a parent that follows it.</summary>
public sealed class NoteController : Object<NoteControllerState>
{
    internal override StoryboardComponentRenderer CreateRenderer(StoryboardRenderer main) =>
        new NoteControllerRenderer(main, this);
}
