using SkiaSharp;

namespace Nivora.Desktop.Windowing;

/// <summary>Brings pictures to the window, letterboxed and at the render scale. It lives on the game's main thread.</summary>
abstract class Presenter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    SKSurface? full;
    SKSizeI fullSize;
    SKSurface? reduced;
    SKSizeI reducedSize;

    public abstract string Name { get; }

    public void Present(Letterbox letterbox, float renderScale, Action<SKCanvas, SKRect> draw)
    {
        if (full is null || fullSize != letterbox.Pixels)
        {
            full?.Dispose();
            full = CreateWindowSurface(fullSize = letterbox.Pixels);
        }

        full.Canvas.Clear(SKColors.Black);
        if (renderScale < 1)
            DrawReduced(full.Canvas, letterbox.Viewport, renderScale, draw);
        else
            draw(full.Canvas, letterbox.Viewport);
        Show(full);
    }

    /// <summary>Returns once everything presented has been drawn.</summary>
    public virtual void Finish()
    {
    }

    public virtual void Dispose()
    {
        full?.Dispose();
        reduced?.Dispose();
    }

    protected abstract SKSurface CreateWindowSurface(SKSizeI size);

    protected abstract SKSurface CreateSurface(SKSizeI size);

    protected abstract void Show(SKSurface surface);

    void DrawReduced(SKCanvas canvas, SKRectI viewport, float scale, Action<SKCanvas, SKRect> draw)
    {
        var size = new SKSizeI(Math.Max(1, (int)(viewport.Width * scale)), Math.Max(1, (int)(viewport.Height * scale)));
        if (reduced is null || reducedSize != size)
        {
            reduced?.Dispose();
            reduced = CreateSurface(reducedSize = size);
        }
        reduced.Canvas.Clear(SKColors.Black);
        draw(reduced.Canvas, SKRect.Create(size));

        canvas.Save();
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale((float)viewport.Width / size.Width, (float)viewport.Height / size.Height);
        canvas.DrawSurface(reduced, 0, 0, Smooth, null);
        canvas.Restore();
    }
}
