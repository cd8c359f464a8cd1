namespace Nivora.Engine.Rendering.World;

/// <summary>
/// A stretch of a dashed line that runs along its node's y axis. The dashes keep their places as the ends move, so the line
/// grows and shrinks as if it were uncovered.
/// </summary>
public sealed class DashRenderer : WorldRenderer
{
    /// <summary>Far more than a screen can show; it bounds the work for a line of absurd length.</summary>
    const int MaxDashes = 512;

    public float Width { get; set; } = 0.1f;

    /// <summary>The distance from the start of one dash to the start of the next.</summary>
    public float Period { get; set; } = 0.2f;

    /// <summary>The share of a period that its dash takes.</summary>
    public float Duty { get; set; } = 0.5f;

    /// <summary>The distances from the node between which the line shows.</summary>
    public float From { get; set; }
    public float To { get; set; }

    /// <summary>Runs down from the node instead of up.</summary>
    public bool FlipY { get; set; }

    protected internal override bool IsVisible => base.IsVisible && To > From && Width > 0;

    protected internal override void Draw(Painter painter)
    {
        var (canvas, paint) = (painter.Canvas, painter.Fill(Color));
        var first = MathF.Floor(From / Period);
        for (var i = 0; i < MaxDashes && (first + i) * Period < To; i++)
        {
            var start = Math.Max(From, (first + i) * Period);
            var end = Math.Min(To, (first + i + Duty) * Period);
            if (end > start)
                canvas.DrawRect(-Width / 2, FlipY ? start : -end, Width, end - start, paint);
        }
    }
}
