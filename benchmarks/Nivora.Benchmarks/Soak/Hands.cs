/*
 * Turns random draws into touches, keys and window events, which it sends through the `TestApp` it
 * shares with `Monkey`. `Monkey` decides what to do next and calls in here for one act at a time,
 * with controls it has just found reachable. Typing follows from `Use` when a tap leaves a field
 * focused, and package drops happen only during `LookAway`.
 */
using Nivora.Benchmarks.Fuzz.Mutation;
using Nivora.Levels;
using Nivora.Screens.Cards;

namespace Nivora.Benchmarks.Soak;

/// <summary>All that a restless player can do to the game.</summary>
sealed class Hands(TestApp app, Random random)
{
    static readonly string[] Words = ["a", "light", "demo", "someone@example.com", "0.1", "-", "99999999999", "#ff8800"];

    static readonly string[] LinkedLevels =
        [.. BuiltInData.BuiltInLevelIds, "skillmode.space", "dropped.0", "missing", "../x", ""];

    /// <summary>
    /// Draws a new point on each read, so keep it in a local where one spot is needed twice.
    /// </summary>
    public Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Display.Size;

    public void Use(Control control)
    {
        // Read once, so that a second tap lands on the same spot even if the first has changed the
        // screen.
        var spot = control.Center;
        app.Tap(spot, random.OneIn(control.Node.Get<CoverCard>() != null ? 5 : 30) ? 1.3 : 0.03);
        if (random.OneIn(10))
            app.Tap(spot, 0.03);
        if (app.App.Input.Keyboard.Focus != null)
            Type();
    }

    /// <summary>Two fingers that land together, and lift in the same frame or nearly.</summary>
    public void UseBoth(Control one, Control other)
    {
        // Both centres are read before either press can move anything. `Roam` picks the two
        // independently, so they may be one control.
        var (first, second) = (one.Center, other.Center);
        app.Press(first, finger: 0);
        app.Press(second, finger: 1);
        app.Run(0.05);
        app.Lift(first, finger: 0);
        app.Run(random.Pick(0, 0.02, 0.6));
        app.Lift(second, finger: 1);
        app.Step();
    }

    public void Scroll()
    {
        var spot = Anywhere;
        // Half are wheel turns, a third are straight vertical drags and a sixth go to any point.
        if (random.OneIn(2))
            app.Wheel(spot, random.Pick(-30, -5, -1, 3, 30));
        else
            app.Drag(spot, random.OneIn(3) ? Anywhere : spot with { Y = Anywhere.Y }, random.Between(0.05, 0.5));
    }

    /// <summary>Fills in the sign-in form, if there is one.</summary>
    public bool SignIn(List<Control> controls)
    {
        var fields = controls.Select(control => control.Node.Get<InputField>()).OfType<InputField>().ToList();
        // False means that nothing was touched, which lets the `switch` in `Roam`, whose guard
        // calls this, try its later cases.
        if (!fields.Exists(field => field.Content == FieldContent.Password))
            return false;

        foreach (var field in fields)
        {
            app.Tap(field.Node.ScreenRect.Center);
            app.PressKey(Key.A, command: true);
            app.Type(field.Content == FieldContent.Password ? app.Service.Password : app.Service.UserName);
        }
        app.PressKey(Key.Enter);
        return true;
    }

    /// <summary>Goes to another window, and perhaps comes back with a package or a link.</summary>
    public void LookAway()
    {
        // Drawn once, so that a restore is sent exactly when a minimize was.
        var minimizes = random.OneIn(3);
        app.Send(InputEventKind.FocusLost);
        if (minimizes)
            app.Send(InputEventKind.Minimized);
        app.Run(random.Between(0, 2));
        if (random.OneIn(8))
            DropPackage();
        if (random.OneIn(8))
            app.Send(InputEventKind.Link, $"nivora://levels/{random.Pick(LinkedLevels)}");
        if (random.OneIn(20))
            app.Send(InputEventKind.LowMemory);
        if (minimizes)
            app.Send(InputEventKind.Restored);
        app.Send(InputEventKind.FocusGained);
    }

    /// <summary>
    /// Ids run from `dropped.0` to `dropped.7`, so drops can repeat an id, and a link can name the
    /// first.
    /// </summary>
    void DropPackage() =>
        TestApp.LevelOf(ChartBuilder.Showcase(), $"dropped.{random.Next(8)}").WritePackage(Context.UserDataPath);

    void Type()
    {
        // One to four entries, as the upper bound is exclusive.
        for (var left = random.Next(1, 5); left > 0; left--)
        {
            var text = random.Pick(random.OneIn(3) ? Hostile.Texts : Words);
            if (random.OneIn(2))
                app.Send(random.OneIn(6) ? InputEventKind.Composition : InputEventKind.Text, text);
            else
                app.PressKey(random.Pick(Enum.GetValues<Key>()), shift: random.OneIn(3), command: random.OneIn(3));
        }
        if (random.OneIn(2))
            app.PressKey(Key.Enter);
    }
}
