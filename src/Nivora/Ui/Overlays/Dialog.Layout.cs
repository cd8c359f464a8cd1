/*
 * Builds the dialog's nodes and fills the fields through which the rest of the class sets message,
 * progress and buttons, so those properties work only after Build. The scrim and the box have
 * separate transitions, which Open and Close run together.
 */
namespace Nivora.Ui.Overlays;

public partial class Dialog
{
    TransitionElement transitionElement = null!;
    TransitionElement boxTransition = null!;
    TextLabel messageText = null!;
    ProgressBar progressBar = null!;
    Node buttons = null!;
    Node positiveButton = null!;
    Node negativeButton = null!;

    /// <summary>What a richer dialog shows between its message and its buttons.</summary>
    protected virtual Node[] Extras() => [];

    protected sealed override void Build() => Node
        .Fill().Background(Theme.Scrim).BlockInput()
        .With(out transitionElement, new TransitionElement())
        .AddChildren(Box().At(Anchor.Center));

    /// <summary>
    /// Progress bar and cancel button start hidden, leaving OK alone. The click lambdas read the
    /// handler properties at the time of the click, so handlers assigned after building still take
    /// effect.
    /// </summary>
    Node Box() => Column(Theme.WideGap,
        [
            Label(out messageText, Theme.Lead.Centered.Lines(14).Shrinking),
            Use(out progressBar, new ProgressBar()).Hidden(),
            .. Extras(),
            Row(Theme.Gap,
                    Choice("DIALOG_CANCEL", accented: false, () => OnNegativeButtonClicked(this)).Hidden().As(out negativeButton),
                    Choice("DIALOG_OK", accented: true, () => OnPositiveButtonClicked(this)).As(out positiveButton))
                .Justify(Align.Center).As(out buttons),
        ])
        .Pad(64, Theme.WideGap).MinWidth(800).MaxWidth(1100).OnPanel(Theme.DialogColor)
        .With(out boxTransition, new TransitionElement
        {
            EnterFrom = Transition.Bottom,
            LeaveTo = Transition.Bottom,
            EnterMultiplier = 0.55f,
            LeaveMultiplier = 0.55f,
        });

    /// <summary>
    /// A click starts no spinner by itself; for the positive button, IsPositiveButtonSpinning
    /// controls it.
    /// </summary>
    static Node Choice(string key, bool accented, Action onClick) =>
        new SpinnerButton(key, accented) { SpinOnClick = false }.Node.MinWidth(260).Height(74).OnClick(onClick);
}
