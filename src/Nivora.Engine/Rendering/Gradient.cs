using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>A straight blend between two colours.</summary>
/// <param name="Start">The colour at the side or corner it comes from.</param>
/// <param name="End">The colour at the opposite one.</param>
/// <param name="Angle">Where it runs to, in degrees clockwise from the top: 90 is rightwards, 135 to the lower right.</param>
public readonly record struct Gradient(Color Start, Color End, float Angle = 135)
{
    internal SKShader CreateShader(Rect bounds)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Angle));
        var reach = new Vector2(sin, cos) * (Math.Abs(bounds.Width * sin) + Math.Abs(bounds.Height * cos)) / 2;
        return SKShader.CreateLinearGradient(Painter.ToSkia(bounds.Center - reach), Painter.ToSkia(bounds.Center + reach),
            [new SKColor(Start.ToArgb()), new SKColor(End.ToArgb())], SKShaderTileMode.Clamp);
    }
}
