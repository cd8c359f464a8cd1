using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>Draws with OpenGL, straight into the window's frame buffer.</summary>
sealed unsafe class GlPresenter : Presenter
{
    const int StencilBits = 8;
    const uint GlRgba8 = 0x8058;

    /// <summary>Room for a screenful of covers and a storyboard; what does not fit is uploaded again in every picture.</summary>
    const long TextureCacheBytes = 512L << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;

    /// <summary>Whether the context is current on the game's main thread, which is where it stays between pictures.</summary>
    bool isHeld = true;

    public GlPresenter(SDL_Window* window, SDL_GLContextState* context, bool verticalSync)
    {
        this.window = window;
        this.context = context;
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        gpu = ConnectSkia() ?? throw new InvalidOperationException($"OpenGL has stopped working: {SDL_GetError()}");
        gpu.SetResourceCacheLimit(TextureCacheBytes);
    }

    public override string Name => "OpenGL";

    /// <summary>Call this before the window is created.</summary>
    public static void RequestContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>A context that Skia can use, released so that another thread can take it; null if there is none.</summary>
    public static SDL_GLContextState* TryCreateContext(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        var trial = ConnectSkia();
        trial?.Dispose();
        SDL_GL_MakeCurrent(window, null);
        if (trial is not null)
            return context;

        SDL_GL_DestroyContext(context);
        return null;
    }

    public override void Finish()
    {
        base.Finish();
        gpu.Flush(submit: true, synchronous: true);
    }

    public override void Dispose()
    {
        base.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_MakeCurrent(window, null);
    }

    /// <summary>
    /// The cache keeps the textures of pictures long gone, and the surfaces of sizes that the last scene drew at, up to its
    /// limit; with a driver that draws on the processor, all of that is the program's own memory.
    /// </summary>
    protected override void ReleaseUnused() => gpu.PurgeUnlockedResources(scratchResourcesOnly: false);

    protected override SKSurface CreateWindowSurface(SKSizeI size)
    {
        var frameBuffer = new GRGlFramebufferInfo(0, GlRgba8);
        using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, frameBuffer);
        return SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override SKSurface CreateSurface(SKSizeI size) =>
        SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));

    protected override void Show(SKSurface surface)
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    // A context is current on one thread at a time: the one that draws lets it go before the one that shows takes it.

    protected override void Acquire()
    {
        if (!isHeld)
            SDL_GL_MakeCurrent(window, context);
        isHeld = true;
    }

    protected override void Release()
    {
        SDL_GL_MakeCurrent(window, null);
        isHeld = false;
    }

    static GRContext? ConnectSkia()
    {
        // X11 hands out an address for any name at all, and calling its made-up EGL functions crashes.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }
}
