/*
 * Renders a chart, or the score beneath it, to an image and returns the encoded bytes. Both public
 * methods hand a drawing callback to Draw, which owns the surface and the paint and encodes once
 * the callback returns. The chart view lays pages out in a grid through Corner and takes heights
 * from the chart's own rules, while the score view squeezes all passages into one strip. The
 * callbacks share one paint, so each sets the colour before it draws.
 */
using Nivora.Content.Music;
using Nivora.Content.Music.Parts;
using SkiaSharp;

namespace Nivora.Content.Charts;

/// <summary>Pictures by which to proofread a chart and its music.</summary>
static class Plots
{
    /// <summary>
    /// Scale is pixels per world unit: a page is 14.6 * 12.5 = 182.5 wide and 88 high, and its cell
    /// 210.5 by 116.
    /// </summary>
    const int Columns = 8;
    const float Scale = 12.5f, Padding = 14;
    const float PageWidth = (float)Rules.Width * Scale, PageHeight = (float)Rules.Height * Scale;
    const float CellWidth = PageWidth + 2 * Padding, CellHeight = PageHeight + 2 * Padding;

    /// <summary>Every page as the player sees it. Pages that go up have the lighter ground.</summary>
    public static byte[] Pages(Chart chart) =>
        Draw(Columns * CellWidth, (chart.PageCount + Columns - 1) / Columns * CellHeight, (canvas, paint) =>
        {
            for (var page = 0; page < chart.PageCount; page++)
            {
                paint.Color = page % 2 == 0 ? 0xFF232A4D : 0xFF161B33;
                canvas.DrawRect(Corner(page).X, Corner(page).Y, PageWidth, PageHeight, paint);
            }

            foreach (var (id, note) in chart.Notes.Index())
            {
                var page = note.Tick / chart.Rules.PageTicks;
                // Without a following note the line ends at the note's own End, so a hold gets an
                // upright bar and a click a line of no length.
                var next = chart.NextId(id) > 0 ? chart.Notes[chart.NextId(id)] : note;
                // A tail is cut at the page's last tick. Y gives the boundary the same height for
                // both pages, so the cut lands on the page's edge.
                var tail = Math.Min(next.End, (page + 1) * chart.Rules.PageTicks);
                paint.Color = ColorOf(note.Type);
                paint.StrokeWidth = note.Gesture.HoldTicks > 0 ? 8 : 2;
                canvas.DrawLine(At(page, note.X, note.Tick), At(page, next.X, tail), paint);
                var radius = note.IsDragChild ? 0.5f : (float)Rules.NoteDiameter / 2;
                canvas.DrawCircle(At(page, note.X, note.Tick), radius * Scale, paint);
            }

            // Canvas y grows downwards, hence 1 - Y: tick 0 has Y 0 and lands on the bottom edge
            // of page 0.
            SKPoint At(int page, double x, int tick) =>
                Corner(page) + new SKPoint((float)x * PageWidth, (float)(1 - chart.Rules.Y(tick)) * PageHeight);
        });

    public static byte[] PianoRoll(Score score) => Draw(Columns * CellWidth, 400, (canvas, paint) =>
    {
        var perTick = Columns * CellWidth / score.End;
        foreach (var passage in score.Passages)
        {
            // False sorts before true, so the lead is drawn last and stays visible over the other
            // parts.
            foreach (var part in passage.Section.Parts.OrderBy(part => part is Lead))
            {
                paint.Color = part switch { Lead => SKColors.White, Bass => 0xFFFF5964, Drums => 0xFFF2C85A, _ => 0xFF2A6F97 };
                foreach (var note in part.Play(passage))
                {
                    // Each semitone takes 4 pixels and a bar fills 3, which leaves a gap. Pitch 60
                    // in octave 0 gives 394 - 240 = 154.
                    var y = 394 - (note.Pitch + 12 * part.Octave) * 4;
                    canvas.DrawRect(note.Tick * perTick, y, note.Length * perTick - 1, 3, paint);
                }
            }
        }
    });

    /// <summary>
    /// Integer division picks the row before scaling: page 9 is column 1, row 1, so its corner is
    /// (224.5, 130).
    /// </summary>
    static SKPoint Corner(int page) => new(page % Columns * CellWidth + Padding, page / Columns * CellHeight + Padding);

    static SKColor ColorOf(NoteType type) => type switch
    {
        NoteType.Click => 0xFF35A7FF,
        NoteType.Hold => 0xFFFF7BAC,
        NoteType.LongHold => 0xFFF2C85A,
        NoteType.Flick => 0xFFFF5E07,
        NoteType.DragHead or NoteType.DragChild => 0xFF39E59E,
        _ => 0xFFB28DFF,
    };

    static byte[] Draw(float width, float height, Action<SKCanvas, SKPaint> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)width, (int)height));
        using var paint = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(0xFF0B0E1A);
        draw(surface.Canvas, paint);
        // The snapshot must follow the callback, and ToArray copies the bytes out before the using
        // declarations free the image.
        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }
}
