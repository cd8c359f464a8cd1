using Nivora.Engine;
using SkiaSharp;

namespace Nivora.Desktop.Windowing;

/// <summary>Where the game's 16:9 screen lies in a window of any shape.</summary>
/// <param name="Pixels">The window's size in pixels.</param>
/// <param name="Density">Pixels per unit of the window's own coordinates, in which SDL reports the mouse.</param>
sealed record Letterbox(SKSizeI Pixels, float Density)
{
    /// <summary>In pixels, from the window's upper left corner.</summary>
    public SKRectI Viewport { get; } = Fit(Pixels);

    Vector2 Corner => new(Viewport.Left, Viewport.Bottom);

    Vector2 PixelsPerUnit => new Vector2(Viewport.Width, -Viewport.Height) / Display.Size;

    /// <summary>Takes a point of the window to screen units. One on a black bar lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 inWindow) => (inWindow * Density - Corner) / PixelsPerUnit;

    /// <summary>Likewise for a touch, which comes in fractions of the window.</summary>
    public Vector2 FractionToScreen(Vector2 fraction) => ToScreen(fraction * new Vector2(Pixels.Width, Pixels.Height) / Density);

    public Vector2 ToWindow(Vector2 onScreen) => (onScreen * PixelsPerUnit + Corner) / Density;

    static SKRectI Fit(SKSizeI window)
    {
        var width = Math.Max(1, Math.Min(window.Width, (int)MathF.Round(window.Height * Display.Aspect)));
        var height = Math.Max(1, Math.Min(window.Height, (int)MathF.Round(window.Width / Display.Aspect)));
        return SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }
}
