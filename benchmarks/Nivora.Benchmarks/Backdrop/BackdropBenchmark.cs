using Nivora.Ui.Backdrop;

namespace Nivora.Benchmarks.Backdrop;

/// <summary>
/// What the backdrop costs in a real window: sharp, behind a cached blur, while that blur is taken anew and while the parallax
/// moves behind it; and a whole main menu against a busy play. In the built program, NIVORA_BACKDROP=list runs only the
/// training list against the main menu, and NIVORA_BACKDROP=low only the lowest quality against Ultra.
/// </summary>
sealed class BackdropBenchmark : Benchmark
{
    const int Rounds = 60;

    /// <summary>Sharp and blurred frames are timed by turns, this many of each, and a figure is the median of its turns.</summary>
    const int Turns = 9;

    /// <summary>Once every frame has run warm, a turn needs only the new blur to be taken and to reach the graphics card.</summary>
    static readonly TimeSpan TurnWarmUp = TimeSpan.FromSeconds(0.3);

    /// <summary>The pointer's sweep across the screen and back, in frames: the parallax never comes to rest.</summary>
    const int Sweep = 240;

    public override string Name => "backdrop";

    public override IEnumerable<Figure> Run() => Environment.GetEnvironmentVariable("NIVORA_BACKDROP") switch
    {
        "list" => ScreenCost.CompareList(),
        "low" => ScreenCost.CompareQualities(),
        _ => [.. BenchWindow.Run(Backdrop), .. BenchWindow.Run(MenuPicture.Compare), .. ScreenCost.Compare()],
    };

    /// <summary>
    /// Sharp frames are timed while the pointer sweeps, so that every layer is drawn; a still one is a picture of them all.
    /// </summary>
    static IEnumerable<Figure> Backdrop(BenchWindow window)
    {
        using var app = new TestEngine();
        Context.Player.Initialize();
        Context.Player.Settings.GraphicsQuality = GraphicsQuality.Ultra;
        app.Await(Context.BundleManager.Initialize());
        var empty = Measure.Milliseconds(Rounds, window.DrawScene)[0];
        var backdrop = app.App.Scenes.Add(new NavigationBackdrop { IsVisible = true, Brightness = 1 });
        var activation = Measure.Milliseconds(Rounds, () =>
        {
            Context.CharacterManager.UnloadActiveCharacter();
            app.Await(Context.CharacterManager.SetSelectedCharacterActive());
        })[0];
        var frame = 0;
        void Moving()
        {
            var across = Math.Abs(frame++ % Sweep - Sweep / 2) / (Sweep / 2f);
            app.Move(new Vector2(across * Display.Width, Display.Height / 2f));
            app.Step();
            window.DrawScene();
        }
        app.Run(2);
        var still = Measure.Milliseconds(Rounds, window.DrawScene)[0];

        // The machine's load drifts over seconds: each blurred turn is set against the sharp one just before it.
        var turns = new List<(double Sharp, double[] Blurred)>();
        for (var turn = 0; turn < Turns; turn++)
        {
            backdrop.IsBlurred = false;
            app.Run(1);
            var warmUp = turn == 0 ? Measure.WarmUp : TurnWarmUp;
            var sharp = Measure.Milliseconds(warmUp, Rounds, Moving)[0];

            backdrop.IsBlurred = true;
            app.Run(1);
            turns.Add((sharp, Measure.Milliseconds(warmUp, Rounds, window.DrawScene, () =>
            {
                backdrop.UpdateBlur();
                window.DrawScene();
            }, Moving)));
        }
        double Ratio(int blurred) => turns.Select(turn => turn.Blurred[blurred] / turn.Sharp).Median();

        return
        [
            new("activation.ms", activation),
            new("empty.ms", empty),
            new("sharp.ms", turns.Select(turn => turn.Sharp).Median()),
            new("sharp.still.ms", still),
            new("blur.cached.ratio", Ratio(0), AtMost: 1),
            new("blur.fresh.ratio", Ratio(1)),
            new("blur.moving.ratio", Ratio(2), AtMost: 0.6),
        ];
    }
}
