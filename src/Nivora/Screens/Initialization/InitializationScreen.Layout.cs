/*
 * Builds the node tree of the start screen. Layout runs the helpers below it, and their out
 * parameters fill the null! fields, so the spinner, the labels and the touch area can be used only
 * after it has run. The touch area is attached to the node that holds the layers, not to one of
 * them.
 */
namespace Nivora.Screens.Initialization;

public sealed partial class InitializationScreen
{
    static readonly Gradient Dusk =
        new(Color.FromRgb(0x1A1650).WithAlpha(0.2f), Color.FromRgb(0x7A3A80).WithAlpha(0.45f), Angle: 180);

    static readonly Shadow Glow = new(Theme.AccentColor, Blur: 24);

    InteractableElement detectionArea = null!;
    SpinnerElement spinnerElement = null!;
    TextLabel statusText = null!;
    TextLabel versionText = null!;

    protected override Node Layout() => Layers(
            new Shape { Gradient = Dusk },
            new Ripples().Node.At(Anchor.Center, y: 60),
            Title().At(Anchor.Center, y: 40).Enters(Transition.Down),
            Status().Along(Anchor.Bottom, new Insets(Theme.Margin, Right: Theme.Margin, Bottom: 168)),
            Label(out versionText, Theme.Caption).At(Anchor.BottomRight, Theme.Margin, Theme.WideGap))
        .With(out detectionArea, new InteractableElement());

    static Node Title() => Column(Theme.Gap, Wordmark(168), ScannerLine()).AlignChildren(Align.Center);

    /// <summary>
    /// The two strokes are mirrored around the dot: angles 90 and 270 are opposite, and each stroke
    /// runs from transparent to its full colour.
    /// </summary>
    static Node ScannerLine() => Row(Theme.Gap,
        Stroke(Theme.AccentColor, towards: 90),
        new Shape { Gradient = Theme.Accent, Radius = Shape.Round, Shadow = Glow }.Node.Size(20),
        Stroke(Theme.Mint, towards: 270));

    static Node Stroke(Color color, float towards) =>
        new Shape { Gradient = new Gradient(color.WithAlpha(0), color, towards) }.Node.Size(440, 3);

    Node Status() => Row(Theme.Gap,
            Use(out spinnerElement, new SpinnerElement { SpinnerSize = Theme.SmallIconSize }),
            Label(out statusText, Theme.Body.Spaced(0.08f)))
        .Justify(Align.Center).Height(Theme.Target);
}
