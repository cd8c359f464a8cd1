using System.Globalization;
using SkiaSharp;

namespace Nivora.Content.Art.Painting;

/// <summary>
/// What a shape is painted with: one colour, or several that run across the shape's bounds (downwards unless told otherwise).
/// Colours are written "#rrggbb", or "#rrggbb/40" for 40 % opacity, with spaces between them.
/// </summary>
sealed record Ink(SKColor[] Colors)
{
    SKPoint From { get; init; } = new(0, 0);
    SKPoint To { get; init; } = new(0, 1);
    bool IsRadial { get; init; }
    bool IsLight { get; init; }
    float Opacity { get; init; } = 1;
    float Softness { get; init; }

    public static implicit operator Ink(string colors) => Of(colors);

    public static Ink Of(string colors) => new([.. colors.Split(' ').Select(Parse)]);

    /// <summary>Runs between two points given as fractions of the shape's bounds.</summary>
    public static Ink Along(float x0, float y0, float x1, float y1, string colors) =>
        Of(colors) with { From = new(x0, y0), To = new(x1, y1) };

    public static Ink Across(string colors) => Along(0, 0, 1, 0, colors);

    public static Ink Diagonal(string colors) => Along(0, 0, 1, 1, colors);

    public static Ink Radial(string colors) => Of(colors) with { IsRadial = true };

    public Ink Faded(float opacity) => this with { Opacity = Opacity * opacity };

    public Ink Soft(float sigma) => this with { Softness = sigma };

    /// <summary>Brightens what lies beneath instead of covering it.</summary>
    public Ink Light() => this with { IsLight = true };

    public SKPaint ToPaint(SKRect bounds)
    {
        var colors = Colors.Select(color => color.WithAlpha((byte)(color.Alpha * Math.Clamp(Opacity, 0, 1)))).ToArray();
        var paint = new SKPaint { IsAntialias = true, IsDither = true };
        if (IsLight)
            paint.BlendMode = SKBlendMode.Screen;
        if (Softness > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness);

        if (colors.Length == 1)
            paint.Color = colors[0];
        else if (IsRadial)
            paint.Shader = SKShader.CreateRadialGradient(Within(new(0.5f, 0.5f)), bounds.Width / 2, colors,
                SKShaderTileMode.Clamp);
        else
            paint.Shader = SKShader.CreateLinearGradient(Within(From), Within(To), colors, SKShaderTileMode.Clamp);
        return paint;

        SKPoint Within(SKPoint at) => new(bounds.Left + at.X * bounds.Width, bounds.Top + at.Y * bounds.Height);
    }

    static SKColor Parse(string text)
    {
        var parts = text.Split('/');
        var percent = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 100;
        return SKColor.Parse(parts[0]).WithAlpha((byte)(percent * 255 / 100));
    }
}
