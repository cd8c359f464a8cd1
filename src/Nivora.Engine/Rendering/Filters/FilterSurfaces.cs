using SkiaSharp;

namespace Nivora.Engine.Rendering.Filters;

/// <summary>
/// The off-screen surfaces that filters work on. They are of the target's kind, and are kept from picture to picture.
/// </summary>
sealed class FilterSurfaces : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly Dictionary<int, (SKSurface Surface, SKSizeI Size)> surfaces = [];
    readonly SKPaint paint = new() { BlendMode = SKBlendMode.Src };

    /// <summary>The graphics card's context; null to work on the processor.</summary>
    public GRRecordingContext? Context { get; set; }

    /// <summary>
    /// The surface of that number, with whatever was last drawn on it. Numbers 0 and 1 carry the picture itself.
    /// </summary>
    public SKSurface Get(int number, SKSizeI size)
    {
        if (surfaces.TryGetValue(number, out var kept) && kept.Size == size)
            return kept.Surface;

        kept.Surface?.Dispose();
        var surface = Context == null
            ? SKSurface.Create(new SKImageInfo(size.Width, size.Height))
            : SKSurface.Create(Context, budgeted: true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        surfaces[number] = (surface, size);
        return surface;
    }

    public void Fill(SKCanvas canvas, SKRect area, SKShader shader)
    {
        paint.Shader = shader;
        canvas.DrawRect(area, paint);
        paint.Shader = null;
    }

    public void Dispose()
    {
        foreach (var (surface, _) in surfaces.Values)
            surface.Dispose();
        paint.Dispose();
    }
}
