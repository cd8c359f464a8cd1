namespace Nivora.Gameplay.Calibration;

public sealed partial class GlobalCalibrator
{
    static readonly Gradient Glow = new(Theme.AccentColor, Theme.AccentColor.WithAlpha(0), Angle: 0);

    GameMessageText messageText = null!;
    CircleProgressIndicator progressIndicator = null!;
    TransitionElement progressTransition = null!;
    Shape beatPulse = null!;
    CanvasGroup group = null!;

    protected override void Build() => Node
        .With(new Canvas { Layer = SortingLayers.Hud, ReceivesInput = false })
        .Fading(out group)
        .AddChildren(
            Use(out beatPulse, new Shape { Gradient = Glow, Alpha = 0 }).Height(520).Along(Anchor.Bottom),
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
