/*
 * Builds the page that the paused and failed screens share and guards its choices. A subclass's
 * Layout calls Page, which creates the title label, and Choice, whose clicks go through Choose.
 * Activation then fills in the level's title and rearms the guard, so Layout must have run before
 * it.
 */
namespace Nivora.Gameplay.Screens;

/// <summary>A heading and a row of round choices over the dimmed play. Only the first choice made counts.</summary>
public abstract class InterruptionScreen(Game game) : Screen
{
    /// <summary>
    /// Cleared on each activation, so a screen that is shown again takes a choice again.
    /// </summary>
    bool invokedAction;
    TextLabel titleText = null!;

    protected Game Game => game;

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        invokedAction = false;
        titleText.Text = game.Level.Meta.Title;
    }

    protected Node Page(Node heading, params ReadOnlySpan<Node> choices) => Layers(
        Block(Theme.Ground.WithAlpha(0.9f)).Enters(),
        Column(72,
                Column(0, heading, Label(out titleText, Theme.Lead.Dim.Centered)),
                Row(Theme.WideGap, choices).AlignChildren(Align.Start).Justify(Align.Center))
            .Pad(0, Theme.Gap).OnShade(0.7f).Width(1400).At(Anchor.Center).Enters(Transition.Bottom));

    protected Node Choice(Icon icon, string key, Action action, bool accented = false)
    {
        var face = Centered(Symbol(icon, 64, accented ? Theme.Ground : Color.White)).Size(160);
        face = accented ? face.Background(Theme.Accent, Shape.Round) : face.OnPanel(Theme.DialogColor, Shape.Round);
        return Column(Theme.Gap, face.Highlighted().AlignSelf(Align.Center), Label(key, Theme.Strong.Centered.Shrinking))
            .Width(220).OnClick(() => Choose(action));
    }

    void Choose(Action action)
    {
        if (invokedAction)
            return;

        // Set before the action runs, so that a choice made from within it is ignored too.
        invokedAction = true;
        action();
    }
}
