namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>A plain dot, which stays until its time even if it was cleared before.</summary>
sealed class ClassicDragChildNoteRenderer(DragChildNote note) : ClassicNoteRenderer(note, ring: null, RoundFill())
{
    protected override bool IsShown => Note.IsCleared ? Note.TimeUntilStart >= 0 : IsInWindow;
    protected override float FillSize => 1;
}
