namespace Nivora.Gameplay.Calibration;

public sealed partial class GlobalCalibrator
{
    GameMessageText messageText = null!;
    CircleProgressIndicator progressIndicator = null!;
    TransitionElement progressTransition = null!;
    BeatPulseVisualizer beatPulseVisualizer = null!;

    protected override void Build() => Node
        .With(new Canvas { Layer = SortingLayers.Hud, ReceivesInput = false })
        .AddChildren(
            Use(out beatPulseVisualizer, new BeatPulseVisualizer()).Height(520).Along(Anchor.Bottom),
            Use(out messageText, new GameMessageText()).Size(1500, 160).At(Anchor.Top, y: 160),
            Layers(Use(out progressIndicator, new CircleProgressIndicator()))
                .At(Anchor.Center).EntersOnRequest(out progressTransition));

    void ShowProgress()
    {
        progressTransition.Enter();
        progressIndicator.Progress = (float)measurement.Progress / TapMeasurement.TapsNeeded;
        progressIndicator.Text = measurement.Progress > 0 ? $"{measurement.Progress} / {TapMeasurement.TapsNeeded}" : "";
    }
}
