namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>A hold whose lines run both up and down, and fill up to the edges of the view.</summary>
sealed class ClassicLongHoldNoteRenderer(LongHoldNote note) : ClassicHoldNoteRenderer(note)
{
    readonly HoldLine lowerLine = new(note.Node);

    protected override void RenderLines(bool shown)
    {
        Paint(Line, shown);
        Paint(lowerLine, shown);

        // The lines reach far beyond the view, since a storyboard may move the camera.
        var (edge, y) = (Game.Camera.OrthographicSize, Note.Node.LocalPosition.Y);
        Line.Stretch(downwards: false, Radius, (edge - y) * Completed, to: 4 * edge);
        lowerLine.Stretch(downwards: true, Radius, (edge + y) * Completed, to: 4 * edge);
    }
}
