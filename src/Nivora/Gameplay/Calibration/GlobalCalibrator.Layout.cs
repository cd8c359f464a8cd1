/*
 * Builds the wizard's screen and draws its tap progress. Build stacks the scenery, pulse glow,
 * message banner and progress ring, and fills the fields that the game-event handlers use later.
 * Scenery and ring enter on request, so a play in another mode, which destroys the node first,
 * does not bring them in.
 */
namespace Nivora.Gameplay.Calibration;

public sealed partial class GlobalCalibrator
{
    static readonly Gradient Dusk = new(Color.FromRgb(0xA0408C).WithAlpha(0.3f), Color.FromRgb(0x3030A0).WithAlpha(0.1f), 0);

    TransitionElement scenery = null!;
    GameMessageText messageText = null!;
    CircleProgressIndicator progressIndicator = null!;
    TransitionElement progressTransition = null!;
    BeatPulseVisualizer beatPulseVisualizer = null!;

    protected override void Build() => Node
        .With(new Canvas { Layer = SortingLayers.Hud, ReceivesInput = false })
        .AddChildren(
            Scenery().EntersOnRequest(out scenery),
            Use(out beatPulseVisualizer, new BeatPulseVisualizer()).Height(520).Along(Anchor.Bottom),
            Use(out messageText, new GameMessageText()).Size(1500, 160).At(Anchor.Top, y: 160),
            Layers(Use(out progressIndicator, new CircleProgressIndicator()))
                .At(Anchor.Center).EntersOnRequest(out progressTransition));

    /// <summary>This is the first thing that a new player sees, and the guide level shows no cover.</summary>
    static Node Scenery() => Layers(Wordmark(48).At(Anchor.TopLeft, Theme.Margin, 56)).Background(Dusk).Fill();

    /// <summary>
    /// The cast comes before the division, which would otherwise be between integers and give 0
    /// until the last tap. Three steady taps of eight give 0.375 and "3 / 8"; none gives an empty
    /// label.
    /// </summary>
    void ShowProgress()
    {
        progressTransition.Enter();
        progressIndicator.Progress = (float)measurement.Progress / TapMeasurement.TapsNeeded;
        progressIndicator.Text = measurement.Progress > 0 ? $"{measurement.Progress} / {TapMeasurement.TapsNeeded}" : "";
    }
}
