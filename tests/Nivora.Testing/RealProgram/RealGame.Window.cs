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

    /// <summary>A key as xdotool names it, after any modifiers joined to it by plus signs, such as "ctrl+a".</summary>
    public void PressKey(string key)
    {
        if (!OnSway)
        {
            Run("xdotool", "key", key);
            return;
        }
        var (modifiers, name) = (key.Split('+')[..^1], key.Split('+')[^1]);
        Run("wtype", [.. modifiers.SelectMany(modifier => (string[])["-M", modifier]), "-k", name,
            .. modifiers.Reverse().SelectMany(modifier => (string[])["-m", modifier])]);
    }

    public void Type(string text)
    {
        if (OnSway)
            Run("wtype", "--", text);
        else
            Run("xdotool", "type", text);
    }

    /// <summary>Takes pictures of the window until one passes, and keeps the last.</summary>
    public void WaitForPicture(string step, Func<Thumbnail, bool> passes)
    {
        var path = Path.Join(output, $"{name} {++pictures} {step}.png");
        WaitUntil($"the right picture in {path}", () =>
        {
            if (OnSway)
                Run("grim", "-g", $"0,0 {Width}x{Height}", path);
            else
                Run("ffmpeg", "-v", "error", "-nostdin", "-y", "-f", "x11grab", "-draw_mouse", "0",
                    "-video_size", $"{Width}x{Height}", "-i", System.Environment.GetEnvironmentVariable("DISPLAY")!, "-frames:v", "1", path);
            using var window = Texture.Decode(File.ReadAllBytes(path))!;
            return passes(new Thumbnail(window, new Rect(0, (float)Bar / Height, 1, (float)ScreenHeight / Height)));
        });
    }

    /// <summary>
    /// On a Wayland screen whose compositor takes commands, which a tiling one of the window's size is, and where xdotool
    /// cannot reach the window: the pointer goes through the compositor, keys through its virtual keyboard.
    /// </summary>
    static bool OnSway => System.Environment.GetEnvironmentVariable("SWAYSOCK") is { Length: > 0 };

    /// <summary>Does what a window manager would: there is none on the virtual screen. A tiling compositor fills its screen.</summary>
    void ArrangeWindow()
    {
        if (OnSway)
            WaitUntil("a window of its own", () => Output("swaymsg", "-t", "get_tree").Contains("\"name\": \"Nivora", StringComparison.Ordinal));
        else
            Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Nivora( Preview)?$",
                "windowsize", "--sync", $"{Width}", $"{Height}", "windowmove", "0", "0", "windowfocus", "--sync");
    }

    static string[] PixelOf(Vector2 position)
    {
        var pixel = position * Width / Display.Width;
        return [$"{(int)pixel.X}", $"{Height - Bar - (int)pixel.Y}"];
    }

    /// <summary>Moves the mouse there and does what xdotool's commands say.</summary>
    void UseMouse(Vector2 position, params string[] commands)
    {
        Pointer = position;
        if (!OnSway)
        {
            Run("xdotool", ["mousemove", .. PixelOf(position), .. commands]);
            return;
        }

        Run("swaymsg", ["-q", "seat", "-", "cursor", "set", .. PixelOf(position)]);
        for (var word = 0; word < commands.Length; word++)
        {
            switch (commands[word])
            {
                case "mousedown" or "mouseup" or "click":
                    var (action, button) = (commands[word], int.Parse(commands[++word], CultureInfo.InvariantCulture));
                    // The compositor turns the wheel by a notch at each press and at each release of a wheel's button.
                    var isWheel = button is >= 4 and <= 7;
                    if (action != "mouseup")
                        Run("swaymsg", "-q", "seat", "-", "cursor", "press", $"button{button}");
                    if (action != "mousedown" && !isWheel)
                        Run("swaymsg", "-q", "seat", "-", "cursor", "release", $"button{button}");
                    break;
                case "mousemove":
                    Run("swaymsg", "-q", "seat", "-", "cursor", "set", commands[++word], commands[++word]);
                    break;
                case "sleep":
                    Thread.Sleep(TimeSpan.FromSeconds(double.Parse(commands[++word], CultureInfo.InvariantCulture)));
                    break;
                default:
                    throw new ArgumentException($"No such mouse command: {commands[word]}", nameof(commands));
            }
        }
    }
}
