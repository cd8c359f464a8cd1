using Nivora.Gameplay.Charts;

namespace Nivora.Storyboard;

/// <summary>Turns a storyboard's lengths into world units, or into units of the storyboard canvas.</summary>
/// <param name="chart">Gives the chart units their meaning.</param>
/// <param name="halfHeight">Half the height of the view, in world units.</param>
public sealed class UnitConverter(Chart chart, float halfHeight)
{
    public const int ReferenceWidth = 800, ReferenceHeight = 600;

    /// <summary>The canvas has the shape of the screen, so it is less high than the stage that is stretched over it.</summary>
    public static readonly Vector2 CanvasSize = new(ReferenceWidth, ReferenceWidth / Display.Aspect);

    readonly float halfWidth = halfHeight * Display.Aspect;

    public float Convert(UnitFloat length) => length.ScaleToCanvas ? ToCanvas(length) : ToWorld(length);

    float ToWorld(UnitFloat length) => length.Unit switch
    {
        ReferenceUnit.StageX => length.Value / ReferenceWidth * halfWidth,
        ReferenceUnit.StageY => length.Value / ReferenceHeight * halfHeight,
        ReferenceUnit.NoteX => chart.ConvertChartXToScreenX(length.Value) - (length.Span ? chart.ConvertChartXToScreenX(0) : 0),
        ReferenceUnit.NoteY => chart.ConvertChartYToScreenY(length.Value) - (length.Span ? chart.ConvertChartYToScreenY(0) : 0),
        ReferenceUnit.CameraX => length.Value * halfWidth,
        ReferenceUnit.CameraY => length.Value * halfHeight,
        _ => length.Value,
    };

    // A whole stage or camera unit spans half the view in the world, but all of the canvas.
    float ToCanvas(UnitFloat length) => ToWorld(length) * length.Unit switch
    {
        ReferenceUnit.StageX or ReferenceUnit.CameraX => CanvasSize.X / halfWidth,
        ReferenceUnit.StageY or ReferenceUnit.CameraY => CanvasSize.Y / halfHeight,
        ReferenceUnit.NoteX or ReferenceUnit.NoteY => CanvasSize.Y / (2 * halfHeight),
        _ => 1,
    };
}
