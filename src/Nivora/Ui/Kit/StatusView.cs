/*
 * Shows either a progress wheel or a symbol, with an optional message and retry button, in one
 * column that is built once and starts hidden. ShowLoading, ShowEmpty and ShowFailure all go
 * through Show, which sets every part again so that nothing lingers from the state before.
 */
namespace Nivora.Ui.Kit;

/// <summary>What a list shows in place of its rows: that it is loading, that it is empty or that it failed.</summary>
public sealed class StatusView : Component
{
    const float SymbolSize = 72;

    Node content = null!;
    CanvasGroup group = null!;
    ProgressWheel wheel = null!;
    Image symbol = null!;
    TextLabel message = null!;
    Node retryButton = null!;
    /// <summary>
    /// Looked up when the button is clicked, because the button is built once while the action
    /// changes with each Show.
    /// </summary>
    Action? retry;

    public void ShowLoading(string text = "") => Show(null, text, null);

    public void ShowEmpty(string text, Icon icon = Icon.CircleDashed) => Show(icon, text, null);

    /// <param name="text">What went wrong.</param>
    /// <param name="onRetry">When given, a button offers it.</param>
    public void ShowFailure(string text, Action? onRetry = null) => Show(Icon.CloudOff, text, onRetry);

    public void Hide() => content.Active = false;

    protected override void Build() => Node.With(new BoxLayout { Align = Align.Center }).AddChildren(
        Column(Theme.Gap,
                Use(out wheel, new ProgressWheel()).Size(SymbolSize),
                Symbol(out symbol, Icon.CircleDashed, SymbolSize, Theme.Faint),
                Label(out message, Theme.Paragraph.Dim.Centered),
                Button("UI_TRY_AGAIN", () => retry?.Invoke()).As(out retryButton))
            .AlignChildren(Align.Center).Pad(Theme.Gap).MaxWidth(900).Fading(out group).Hidden().As(out content));

    void Show(Icon? icon, string text, Action? onRetry)
    {
        retry = onRetry;
        // No icon means loading, so exactly one of wheel and symbol is active.
        wheel.Node.Active = icon == null;
        symbol.Node.Active = icon != null;
        symbol.Sprite = icon?.Sprite();
        message.Text = text;
        message.Node.Active = text.Length > 0;
        retryButton.Active = onRetry != null;
        content.Active = true;
        // Starts from transparent on every call, so a change of state fades in even if the view
        // was already visible.
        group.Alpha = 0;
        group.TweenAlpha(1, Theme.Slow);
    }
}
