using System.Runtime.InteropServices;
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

    readonly bool keepsBackBuffer;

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
        keepsBackBuffer = IsX11(window, out var display) && (DrawsOnProcessor() || SwapsByCopying(display));
    }

    public override string Name => "OpenGL";

    protected override bool KeepsBackBuffer => keepsBackBuffer;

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

    static bool IsX11(SDL_Window* window, out nint display)
    {
        display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        return display != 0;
    }

    /// <summary>
    /// Whether the context is Mesa's renderer on the processor, which on X11 draws into one back buffer of its own and shows
    /// a picture by copying that onto the window.
    /// </summary>
    static bool DrawsOnProcessor()
    {
        const uint Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        return renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal);
    }

    /// <summary>Whether the context's frame buffer configuration shows a picture by copying it out of the back buffer.</summary>
    static bool SwapsByCopying(nint display)
    {
        const int FbConfigId = 0x8013;
        const int Screen = 0x800C;
        const int SwapMethod = 0x8060;
        const int SwapCopy = 0x8062;

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XFree", out var free))
            return false;
        var currentContext = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentContext");
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)SDL_GL_GetProcAddress("glXQueryContext");
        var configs = (delegate* unmanaged<nint, int, int*, nint*>)SDL_GL_GetProcAddress("glXGetFBConfigs");
        var attribute = (delegate* unmanaged<nint, nint, int, int*, int>)SDL_GL_GetProcAddress("glXGetFBConfigAttrib");
        int id, screen, count;
        var context = currentContext();
        if (context == 0 || queryContext(display, context, FbConfigId, &id) != 0 || queryContext(display, context, Screen, &screen) != 0)
            return false;

        var all = configs(display, screen, &count);
        if (all == null)
            return false;
        var swapsByCopying = false;
        for (var i = 0; i < count; i++)
        {
            int configId, method;
            if (attribute(display, all[i], FbConfigId, &configId) == 0 && configId == id)
                swapsByCopying = attribute(display, all[i], SwapMethod, &method) == 0 && method == SwapCopy;
        }
        ((delegate* unmanaged<void*, int>)free)(all);
        return swapsByCopying;
    }

    static GRContext? ConnectSkia()
    {
        // X11 hands out an address for any name at all, and calling its made-up EGL functions crashes.
        using var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }
}
