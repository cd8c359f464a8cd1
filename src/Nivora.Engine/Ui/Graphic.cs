using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>Something drawn in its node's rectangle, on a canvas.</summary>
public abstract class Graphic : Renderer
{
    /// <summary>Paints the graphic in place of its colour, of which only the alpha still counts.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>
    /// Adds what every graphic's picture depends on, its colour, gradient and rectangle, for a graphic that can tell its look.
    /// </summary>
    protected bool AddGraphicLook(ref HashCode look)
    {
        look.Add(Color);
        look.Add(Gradient);
        look.Add(Node.Rect);
        return true;
    }

    /// <summary>The painter's paint, set up to fill with this graphic's colour, or with its gradient across the bounds.</summary>
    protected SKPaint Brush(Painter painter, Rect bounds)
    {
        if (Gradient is not { } gradient)
            return painter.Fill(Color);

        var paint = painter.Fill(Color.White.WithAlpha(Color.A));
        GradientShader.Apply(paint, gradient, bounds);
        return paint;
    }
}
