using Nivora.Engine.Rendering;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>Something drawn in its node's rectangle, on a canvas.</summary>
public abstract class Graphic : Renderer
{
    SKShader? shader;
    (Gradient Gradient, Rect Bounds) shaderFor;

    /// <summary>Paints the graphic in place of its colour, of which only the alpha still counts.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>The painter's paint, set up to fill with this graphic's colour, or with its gradient across the bounds.</summary>
    protected SKPaint Brush(Painter painter, Rect bounds)
    {
        var paint = painter.Fill(Color);
        if (Gradient is not { } gradient) return paint;
        if (shader == null || shaderFor != (gradient, bounds))
        {
            shader?.Dispose();
            shader = gradient.CreateShader(bounds);
            shaderFor = (gradient, bounds);
        }
        return painter.Fill(shader, Color.A);
    }

    protected override void Release() => shader?.Dispose();
}
