using System.Globalization;

namespace Nivora.Testing;

public sealed partial class RealGame
{
    // The window is made too tall, so that every click and picture also goes through the letterboxing.
    const int Width = 1280;
    const int Height = 900;
    const int ScreenHeight = 720;
    const int Bar = (Height - ScreenHeight) / 2;

    int pictures;

    /// <summary>Where the mouse is, in screen units.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>A place where no screen has a control, so that a click too many does no harm.</summary>
    public static Vector2 Nowhere => new(Display.Center.X, 2);

    public void Click(Vector2 position) => UseMouse(position, "mousedown", "1", "sleep", "0.05", "mouseup", "1");

    public void TurnWheelDown(Vector2 position) => UseMouse(position, "click", "5");

    /// <summary>Presses, moves in even steps over the seconds given, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, double seconds)
    {
        const int Steps = 20;
        var pause = (seconds / Steps).ToString(CultureInfo.InvariantCulture);
        List<string> moves = ["mousedown", "1"];
        for (var step = 1; step <= Steps; step++)
            moves.AddRange(["sleep", pause, "mousemove", .. PixelOf(Vector2.Lerp(from, to, (float)step / Steps))]);
        UseMouse(from, [.. moves, "mouseup", "1"]);
        Pointer = to;
    }

    /// <summary>The start screen takes no click until it has loaded.</summary>
    public void EnterMainMenu()
    {
        WaitForLog("Changing screen to Initialization");
        RepeatUntilLogged("Changing screen to MainMenu", () => Click(Nowhere));
    }

    public void PressKey(string key) => Run("xdotool", "key", key);

    public void Type(string text) => Run("xdotool", "type", text);

    /// <summary>Takes pictures of the window until one passes, and keeps the last.</summary>
    public void WaitForPicture(string step, Func<Thumbnail, bool> passes)
    {
        var path = Path.Join(output, $"{name} {++pictures} {step}.png");
        WaitUntil($"the right picture in {path}", () =>
        {
            Run("ffmpeg", "-v", "error", "-nostdin", "-y", "-f", "x11grab", "-draw_mouse", "0",
                "-video_size", $"{Width}x{Height}", "-i", System.Environment.GetEnvironmentVariable("DISPLAY")!, "-frames:v", "1", path);
            using var window = Texture.Decode(File.ReadAllBytes(path))!;
            return passes(new Thumbnail(window, new Rect(0, (float)Bar / Height, 1, (float)ScreenHeight / Height)));
        });
    }

    /// <summary>Does what a window manager would: there is none on the virtual screen.</summary>
    void ArrangeWindow() => Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Nivora( Preview)?$",
        "windowsize", "--sync", $"{Width}", $"{Height}", "windowmove", "0", "0", "windowfocus", "--sync");

    static string[] PixelOf(Vector2 position)
    {
        var pixel = position * Width / Display.Width;
        return [$"{(int)pixel.X}", $"{Height - Bar - (int)pixel.Y}"];
    }

    void UseMouse(Vector2 position, params string[] commands)
    {
        Pointer = position;
        Run("xdotool", ["mousemove", .. PixelOf(position), .. commands]);
    }
}
