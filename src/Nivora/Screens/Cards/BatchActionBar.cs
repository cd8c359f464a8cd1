namespace Nivora.Screens.Cards;

/// <summary>The bar that rises at the foot of a list while levels are being picked. Add it to the screen's layers.</summary>
/// <param name="actionKey">The caption of the button that acts on the selection.</param>
public sealed class BatchActionBar(PickedLevels selection, string actionKey, Action onAction)
    : Component, ScreenBecameInactiveListener
{
    /// <summary>The room below a list's last row that lets it scroll clear of the bar.</summary>
    public const float Clearance = 184;

    TransitionElement transition = null!;
    TextLabel message = null!;

    /// <summary>The count of picked levels. It is written anew at each change of the selection.</summary>
    public string Message
    {
        get => message.Text;
        set => message.Text = value;
    }

    /// <summary>When given, a third button offers it.</summary>
    public Action? OnSelectAll { get; init; }

    public void OnScreenBecameInactive() => selection.Leave();

    protected override void Build()
    {
        Node.Fill().AddChildren(Bar().At(Anchor.Bottom, y: Theme.WideGap).EntersOnRequest(out transition, Transition.Down));
        selection.Changed.AddListener(Follow);
    }

    Node Bar() => Row(Theme.Gap, [Label(out message, Theme.Strong).Grow(), .. Buttons()])
        .Pad(new Insets(Theme.WideGap, Theme.Gap, Theme.Gap, Theme.Gap)).Width(OnSelectAll is null ? 1144 : 1440)
        .OnPanel(Theme.DialogColor, Shape.Round).BlockInput();

    IEnumerable<Node> Buttons()
    {
        yield return Button("DIALOG_CANCEL", () => selection.Leave());
        if (OnSelectAll is not null)
            yield return Button("LEVEL_SELECT_SELECT_ALL", OnSelectAll);
        yield return AccentButton(actionKey, onAction);
    }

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
