using Nivora.Ui.Backdrop;

namespace Nivora.Benchmarks.Backdrop;

/// <summary>What the backdrop costs in a real window: sharp, behind a cached blur, and while that blur is taken anew.</summary>
sealed class BackdropBenchmark : Benchmark
{
    const int Rounds = 60;

    public override string Name => "backdrop";

    public override IEnumerable<Figure> Run() => BenchWindow.Run(window =>
    {
        using var app = new TestEngine();
        Context.Player.Initialize();
        app.Await(Context.BundleManager.Initialize());
        var empty = Measure.Milliseconds(Rounds, window.DrawScene)[0];
        var backdrop = app.App.Scenes.Add(new NavigationBackdrop { IsVisible = true, Brightness = 1 });
        var activation = Measure.Milliseconds(Rounds, () =>
        {
            Context.CharacterManager.UnloadActiveCharacter();
            app.Await(Context.CharacterManager.SetSelectedCharacterActive());
        })[0];
        var sharp = Measure.Milliseconds(Rounds, window.DrawScene)[0];

        backdrop.IsBlurred = true;
        app.Run(1);
        var blurred = Measure.Milliseconds(Rounds, window.DrawScene, () =>
        {
            backdrop.UpdateBlur();
            window.DrawScene();
        });

        return
        [
            new("activation.ms", activation),
            new("empty.ms", empty),
            new("sharp.ms", sharp),
            new("blur.cached.ratio", blurred[0] / sharp, AtMost: 1),
            new("blur.fresh.ratio", blurred[1] / sharp),
        ];
    });
}
