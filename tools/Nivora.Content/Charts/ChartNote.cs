namespace Nivora.Content.Charts;

/// <summary>A note in its place, from 0 at the left to 1 at the right.</summary>
sealed record ChartNote(NoteType Type, int Tick, double X, int Hand, Gesture Gesture)
{
    public int End => Tick + Gesture.HoldTicks;
    public bool IsDragChild => Type is NoteType.DragChild or NoteType.CDragChild;
}
