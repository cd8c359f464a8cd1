using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>Lets bright things glow: they are copied small, blurred and added to the picture.</summary>
public sealed class BloomFilter : CameraFilter
{
    const int BrightSurface = 2, GlowSurface = 3;

    // The glow has one size whatever the window's, since each width of blur is a shader of its own.
    const float Sigma = 7;
    static readonly SKSizeI GlowSize = new(Display.Width / 4, Display.Height / 4);

    /// <summary>Takes off what is darker than a third, and stretches the rest over the whole range.</summary>
    static readonly SKPaint BrightPass = new()
    {
        BlendMode = SKBlendMode.Src,
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            1.5f, 0, 0, 0, -0.5f,
            0, 1.5f, 0, 0, -0.5f,
            0, 0, 1.5f, 0, -0.5f,
            0, 0, 0, 1, 0,
        ]),
    };

    static readonly SKPaint Blur = new()
    {
        BlendMode = SKBlendMode.Src,
        ImageFilter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp, null, SKRect.Create(GlowSize)),
    };

    public float Intensity { get; set; } = 1;

    internal override string Source => """
        uniform shader extra;
        uniform float intensity;

        float3 shade(float2 uv) { return at(uv) + extra.eval(uv).rgb * intensity; }
        """;

    internal override void SetUniforms(SKRuntimeEffectUniforms uniforms) => uniforms["intensity"] = Intensity;

    internal override void Apply(SKImage picture, SKCanvas target, FilterSurfaces surfaces)
    {
        using var bright = Redraw(picture, surfaces.Get(BrightSurface, GlowSize), BrightPass);
        using var glow = Redraw(bright, surfaces.Get(GlowSurface, GlowSize), Blur);
        var toUnitSquare = SKMatrix.CreateScale(1f / GlowSize.Width, 1f / GlowSize.Height);
        using var shader = glow.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, FilterSurfaces.Smooth, toUnitSquare);
        Shade(picture, shader, target, surfaces);
    }

    static SKImage Redraw(SKImage image, SKSurface surface, SKPaint paint)
    {
        surface.Canvas.DrawImage(image, SKRect.Create(GlowSize), FilterSurfaces.Smooth, paint);
        return surface.Snapshot();
    }
}
