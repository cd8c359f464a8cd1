using SDL;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

static unsafe class WindowIcon
{
    /// <summary>Without a readable picture the window keeps the system's icon.</summary>
    public static void Set(SDL_Window* window, string pngPath)
    {
        var surface = SDL_LoadPNG(pngPath);
        if (surface == null)
            return;

        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
