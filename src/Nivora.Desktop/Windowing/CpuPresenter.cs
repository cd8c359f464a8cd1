using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>
/// Draws with the processor where there is no OpenGL, and has the event thread copy each picture to the window.
/// </summary>
sealed unsafe class CpuPresenter(SDL_Window* window, EventThread eventThread) : Presenter
{
    readonly SKPixmap picture = new();

    public override string Name => "the processor";

    /// <summary>The picture stays in a surface of the presenter's own, which is only copied onto the window.</summary>
    protected override bool KeepsBackBuffer => true;

    static SDL_PixelFormat Format => SKImageInfo.PlatformColorType == SKColorType.Bgra8888
        ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
        : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;

    public override void Dispose()
    {
        base.Dispose();
        picture.Dispose();
    }

    protected override SKSurface CreateWindowSurface(SKSizeI size) => CreateSurface(size);

    protected override SKSurface CreateSurface(SKSizeI size) => SKSurface.Create(new SKImageInfo(size.Width, size.Height));

    protected override void Show(SKSurface surface)
    {
        surface.PeekPixels(picture);
        eventThread.Ask(CopyToWindow);
    }

    bool CopyToWindow()
    {
        // The window may have been resized since the picture was begun.
        var target = SDL_GetWindowSurface(window);
        return target != null
            && SDL_ConvertPixels(Math.Min(picture.Width, target->w), Math.Min(picture.Height, target->h),
                Format, picture.GetPixels(), picture.RowBytes, target->format, target->pixels, target->pitch)
            && SDL_UpdateWindowSurface(window);
    }
}
