namespace Nivora.Screens.Cards;

/// <summary>The bar that rises at the foot of a list while levels are being picked. Add it to the screen's layers.</summary>
/// <param name="actionKey">The caption of the button that acts on the selection.</param>
public sealed class BatchActionBar(LevelBatchSelection selection, string actionKey, Action onAction) : Component
{
    TransitionElement transition = null!;
    TextLabel message = null!;

    /// <summary>The count of picked levels. It is written anew at each change of the selection.</summary>
    public string Message
    {
        get => message.Text;
        set => message.Text = value;
    }

    protected override void Build()
    {
        Node.Fill().AddChildren(Bar().At(Anchor.Bottom, y: Theme.WideGap).EntersOnRequest(out transition, Transition.Down));
        selection.Changed.AddListener(Follow);
    }

    Node Bar() => Row(Theme.Gap,
            Label(out message, Theme.Strong).Grow(),
            Button("DIALOG_CANCEL", () => selection.Leave()),
            AccentButton(actionKey, onAction))
        .Pad(new Insets(Theme.WideGap, Theme.Gap, Theme.Gap, Theme.Gap)).Width(1144)
        .OnPanel(Theme.DialogColor, Shape.Round).BlockInput();

    void Follow()
    {
        if (selection.IsSelecting)
        {
            Message = selection.Summary;
            transition.Enter(waitForTransition: false);
        }
        else
        {
            transition.Leave(waitForTransition: false);
        }
    }
}
