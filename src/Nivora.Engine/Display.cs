namespace Nivora.Engine;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is the lower left corner.</summary>
public static class Display
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float Aspect = (float)Width / Height;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
    public static Rect Bounds => new(0, 0, Width, Height);
}
