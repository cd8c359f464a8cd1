/*
 * Lays out the offset panel: a header that stays visible, above content that can be folded away.
 * The header holds the current offset and the collapse button; the content holds the step buttons
 * and the autoplay choice. Build fills the fields through which the handlers update the text, icon
 * and visibility.
 */
namespace Nivora.Gameplay.Calibration;

sealed partial class NoteOffsetWidget
{
    TransitionElement transition = null!;
    TextLabel offsetText = null!;
    Image collapseIcon = null!;
    Node content = null!;
    PillRadioGroup autoplay = null!;

    protected override void Build() => Node
        .With(new ColumnLayout()).Pad(Theme.Gap, Theme.NarrowGap).Width(640).OnPanel().BlockInput()
        .Enters(out transition, Transition.Right)
        .AddChildren(Header(), Content().As(out content));

    Node Header() => Row(Theme.NarrowGap,
        Label("GAME_OFFSET_TITLE", Theme.Strong).Grow(),
        Label(out offsetText, Theme.CardTitle.In(Theme.AccentColor)),
        Centered(Symbol(out collapseIcon, Icon.Minimize2, Theme.SmallIconSize))
            .Size(Theme.Target).Highlighted().OnClick(ToggleCollapsed));

    Node Content() => Column(Theme.Gap,
            Label("GAME_OFFSET_HINT", Theme.Caption.Wrapped),
            Grid(4, Theme.NarrowGap, StepButton(-0.05f), StepButton(-0.01f), StepButton(0.01f), StepButton(0.05f)),
            Row(Theme.Gap, Label("GAME_OFFSET_AUTOPLAY", Theme.Body).Grow(), Autoplay()))
        .Pad(new Insets(Bottom: Theme.NarrowGap));

    /// <summary>
    /// The label and the click share one number, so a button for -0.05 reads "-0.05" and moves the
    /// offset by just that.
    /// </summary>
    Node StepButton(float seconds) => Centered(Literal(Signed(seconds), Theme.Strong))
        .Height(Theme.Target).Background(Theme.Control, Shape.Round).Highlighted().OnClick(() => Step(seconds));

    /// <summary>
    /// The values are matched as text by the selection listener, which takes anything but "true" as
    /// off.
    /// </summary>
    Node Autoplay() => Pills(out autoplay, ("GAME_OFFSET_AUTOPLAY_ON", "true"), ("GAME_OFFSET_AUTOPLAY_OFF", "false"));
}
