using Nivora.Gameplay.Notes.Rendering;

namespace Nivora.Gameplay.Notes;

/// <summary>A hold that may last for several pages, so that its line runs across the whole view.</summary>
public sealed class LongHoldNote(Game game) : HoldNote(game)
{
    protected override NoteRenderer CreateRenderer() => new ClassicLongHoldNoteRenderer(this);
}
