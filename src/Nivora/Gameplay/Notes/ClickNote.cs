using Nivora.Gameplay.Notes.Rendering;

namespace Nivora.Gameplay.Notes;

/// <summary>A note that is tapped once.</summary>
public sealed class ClickNote(Game game) : Note(game)
{
    protected override NoteRenderer CreateRenderer() => new ClassicClickNoteRenderer(this);
}
