using SkiaSharp;

namespace Nivora.Desktop.Windowing;

/// <summary>
/// Brings pictures to the window, letterboxed and at the render scale. It lives on the game's main thread, which only says what
/// is in a picture: a thread of its own then finishes it and shows it, which takes far longer, while the game goes on. Frames
/// run meanwhile, so what lives on the graphics card is made and let go only while a picture is drawn; the rest of the game
/// keeps its pictures on the processor, which any thread may let go.
/// </summary>
abstract class Presenter : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint replace = new() { BlendMode = SKBlendMode.Src };

    readonly Thread shower;
    readonly AutoResetEvent toShow = new(initialState: false);
    readonly ManualResetEvent shown = new(initialState: true);
    readonly PictureTally? tally = PictureTally.FromEnvironment();
    volatile bool isDisposed;
    volatile bool isReleaseDue;
    SKSurface? full;
    SKSizeI fullSize;
    SKSurface? reduced;
    SKSizeI reducedSize;

    /// <summary>The reduced picture enlarged to the window's pixels, while it rests; with the number it was enlarged for.</summary>
    SKImage? enlarged;
    int enlargedFrom;
    SKSizeI enlargedSize;

    /// <summary>The number of the resting picture that the window's back buffer still holds, where it keeps what it showed.</summary>
    int? held;

    /// <summary>Whether the last picture was drawn straight into the window, at full scale.</summary>
    bool isFullScale;

    protected Presenter()
    {
        shower = new Thread(ShowPictures) { Name = "Pictures", IsBackground = true };
        shower.Start();
    }

    public abstract string Name { get; }

    /// <summary>Set while no picture is on its way to the window, so that the next can be begun without waiting.</summary>
    public WaitHandle Shown => shown;

    public bool IsShowing => !shown.WaitOne(0);

    /// <summary>
    /// While a picture is drawn: whether what it is drawn onto still holds the last one, uncleared, for it to be drawn over:
    /// at full scale the window's back buffer where it keeps what it showed, at a reduced scale the reduced picture of the
    /// same size. Otherwise it has been cleared to black.
    /// </summary>
    public bool HoldsLastPicture { get; private set; }

    /// <summary>Draws a picture and sends it on its way; a picture still on its way is waited for first.</summary>
    /// <param name="resting">
    /// Once the picture has been drawn, a number that stays the same for as long as its pixels do; null where they may have
    /// changed. At a reduced scale, the picture enlarged for such a number is kept and copied instead of enlarged again, or,
    /// where the window's back buffer keeps what it showed, left there instead of drawn again.
    /// </param>
    public void Present(Letterbox letterbox, float renderScale, Action<SKCanvas, SKRect> draw, Func<int?>? resting = null)
    {
        TakeBack();
        if (isReleaseDue)
        {
            isReleaseDue = false;
            ReleaseUnused();
        }
        if (full is null || fullSize != letterbox.Pixels)
        {
            full?.Dispose();
            full = CreateWindowSurface(fullSize = letterbox.Pixels);
            held = null;
            isFullScale = false;
        }

        if (renderScale < 1)
        {
            DrawReduced(full.Canvas, letterbox.Viewport, renderScale, draw, resting);
        }
        else
        {
            held = null;
            HoldsLastPicture = KeepsBackBuffer && isFullScale;
            if (!HoldsLastPicture)
                full.Canvas.Clear(SKColors.Black);
            draw(full.Canvas, letterbox.Viewport);
        }
        isFullScale = renderScale >= 1;

        Release();
        shown.Reset();
        toShow.Set();
    }

    /// <summary>Lets go, before the next picture, of what pictures have left on the graphics card and no picture uses now.</summary>
    public void ReleaseUnusedSoon() => isReleaseDue = true;

    /// <summary>Returns once everything presented has been drawn.</summary>
    public virtual void Finish() => TakeBack();

    public virtual void Dispose()
    {
        TakeBack();
        isDisposed = true;
        toShow.Set();
        shower.Join();
        full?.Dispose();
        reduced?.Dispose();
        DropEnlarged();
        replace.Dispose();
        tally?.Dispose();
        toShow.Dispose();
        shown.Dispose();
    }

    /// <summary>
    /// Whether the window's back buffer still holds a picture once it has been shown, so that the same picture need not be
    /// drawn into it again.
    /// </summary>
    protected abstract bool KeepsBackBuffer { get; }

    protected abstract SKSurface CreateWindowSurface(SKSizeI size);

    protected abstract SKSurface CreateSurface(SKSizeI size);

    /// <summary>Finishes a picture and puts it on the window. Called on the presenter's own thread.</summary>
    protected abstract void Show(SKSurface surface);

    /// <summary>Called where what draws is current, between pictures.</summary>
    protected virtual void ReleaseUnused()
    {
    }

    /// <summary>Makes what draws usable on the calling thread.</summary>
    protected virtual void Acquire()
    {
    }

    /// <summary>Lets another thread acquire what draws.</summary>
    protected virtual void Release()
    {
    }

    /// <summary>Waits for the picture on its way, and takes drawing back to the calling thread.</summary>
    void TakeBack()
    {
        shown.WaitOne();
        Acquire();
    }

    void ShowPictures()
    {
        while (toShow.WaitOne() && !isDisposed)
        {
            Acquire();
            Show(full!);
            tally?.Shown();
            Release();
            shown.Set();
        }
    }

    void DrawReduced(SKCanvas canvas, SKRectI viewport, float scale, Action<SKCanvas, SKRect> draw, Func<int?>? resting)
    {
        var size = new SKSizeI(Math.Max(1, (int)(viewport.Width * scale)), Math.Max(1, (int)(viewport.Height * scale)));
        HoldsLastPicture = reduced is not null && reducedSize == size && !isFullScale;
        if (reduced is null || reducedSize != size)
        {
            reduced?.Dispose();
            reduced = CreateSurface(reducedSize = size);
            DropEnlarged();
        }
        if (!HoldsLastPicture)
            reduced.Canvas.Clear(SKColors.Black);
        draw(reduced.Canvas, SKRect.Create(size));

        // Where the back buffer keeps what it showed, a resting screen is enlarged into it once: filling the window costs more
        // than all the rest of a picture on a driver that draws on the processor, even as a plain copy.
        var picture = resting?.Invoke();
        if (picture is not null && picture == held)
            return;
        held = KeepsBackBuffer ? picture : null;
        canvas.Clear(SKColors.Black);
        if (picture is null)
            DropEnlarged();
        if (picture is null || held is not null || !CopyEnlarged(canvas, viewport, size, picture.Value))
            Enlarge(canvas, viewport, size);
    }

    /// <summary>
    /// Copies the reduced picture of a resting screen, enlarged once, pixel for pixel: enlarging mixes four pixels for each of
    /// the window's. False where no surface can be made for it.
    /// </summary>
    bool CopyEnlarged(SKCanvas canvas, SKRectI viewport, SKSizeI size, int picture)
    {
        if (enlarged is null || enlargedFrom != picture || enlargedSize != viewport.Size)
        {
            DropEnlarged();
            if (CreateSurface(viewport.Size) is not { } surface)
                return false;
            Enlarge(surface.Canvas, SKRectI.Create(viewport.Size), size);
            (enlarged, enlargedFrom, enlargedSize) = (surface.Snapshot(), picture, viewport.Size);
            surface.Dispose();
        }
        canvas.DrawImage(enlarged, viewport.Left, viewport.Top, new SKSamplingOptions(SKFilterMode.Nearest), replace);
        return true;
    }

    void Enlarge(SKCanvas canvas, SKRectI viewport, SKSizeI size)
    {
        canvas.Save();
        canvas.Translate(viewport.Left, viewport.Top);
        canvas.Scale((float)viewport.Width / size.Width, (float)viewport.Height / size.Height);
        canvas.DrawSurface(reduced, 0, 0, Smooth, replace);
        canvas.Restore();
    }

    void DropEnlarged()
    {
        enlarged?.Dispose();
        enlarged = null;
    }
}
