namespace Nivora.Gameplay.Calibration;

public sealed partial class GlobalCalibrator
{
    GameMessageText messageText = null!;
    CircleProgressIndicator progressIndicator = null!;
    TransitionElement progressTransition = null!;
    Shape beatPulse = null!;
    CanvasGroup group = null!;

    protected override void Build() => Node
        .With(new Canvas { Layer = SortingLayers.Hud, ReceivesInput = false })
        .Fading(out group)
        .AddChildren(
            new Node("BeatPulse").Background(out beatPulse, Theme.AccentColor.WithAlpha(0)).Fill(),
            Use(out messageText, new GameMessageText()).Size(1500, 160).At(Anchor.Top, y: 160),
            Layers(Use(out progressIndicator, new CircleProgressIndicator()))
                .At(Anchor.Center).EntersOnRequest(out progressTransition));

    void ShowProgress()
    {
        progressTransition.Enter();
        progressIndicator.Progress = (float)measurement.Progress / TapMeasurement.TapsNeeded;
        progressIndicator.Text = measurement.Progress > 0 ? $"{measurement.Progress} / {TapMeasurement.TapsNeeded}" : "";
    }

    void Flash()
    {
        beatPulse.KillTweens();
        beatPulse.Alpha = 0.3f;
        beatPulse.TweenAlpha(0, 1).WithEase(Ease.InCubic);
    }

    void FadeOut() => group.TweenAlpha(0, Theme.Slow);
}
