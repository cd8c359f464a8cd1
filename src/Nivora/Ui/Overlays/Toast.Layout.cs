namespace Nivora.Ui.Overlays;

public sealed partial class Toast : ScreenChangeListener
{
    const float IconSize = 36;

    static readonly Color ErrorColor = Color.FromRgb(0x5A1B35);
    static readonly Vector2 AboveRest = new(0, 24);
    static readonly Vector2 UnderIcons = new(0, -88);

    CanvasGroup group = null!;
    CanvasGroup contentGroup = null!;
    Node box = null!;
    Node content = null!;
    Shape background = null!;
    TextLabel text = null!;
    Node successIcon = null!;
    Node spinnerIcon = null!;
    Node failureIcon = null!;

    public void OnScreenChangeFinished(Screen? from, Screen to) => KeepClearOfIcons();

    protected override void Start() => ScreenManager.Instance?.AddHandler(this);

    protected override void Build() => Node
        .With(new Canvas { Order = NavigationSortingOrder.Toast, ReceivesInput = false })
        .AddChildren(new Node("Box")
            .With(out background, new Shape { Radius = 36, Shadow = Theme.DropShadow })
            .Clipped().AddChildren(Content().At(Anchor.Center))
            .Size(0).At(Anchor.Top, y: 40).Fading(out group, alpha: 0).As(out box));

    Node Content() => Row(16,
            Symbol(Icon.CircleCheck, IconSize, Theme.Success).As(out successIcon),
            new ProgressWheel { Ease = Ease.InOutSine }.Node.Size(IconSize).Hidden().As(out spinnerIcon),
            Symbol(Icon.CircleAlert, IconSize, Theme.Danger).As(out failureIcon),
            Label(out text, Theme.Strong.Lines(3)))
        .Pad(36, 16).MaxWidth(1200).Fading(out contentGroup).As(out content);

    void Present(Entry entry, bool isSwap)
    {
        group.KillTweens();
        contentGroup.KillTweens();
        var duration = group.Alpha > 0 ? Theme.Quick : 0;
        if (group.Alpha == 0)
            box.Offset = AboveRest;
        group.TweenAlpha(1, Theme.Quick);
        background.TweenColor(entry.Status == Status.Failure ? ErrorColor : Theme.DialogColor, duration);

        if (isSwap)
            contentGroup.TweenAlpha(0, Theme.Quick).OnComplete(() => Fill(entry, duration));
        else
            Fill(entry, duration);
    }

    /// <summary>The content takes its new size at once, and the box follows it.</summary>
    void Fill(Entry entry, float duration)
    {
        text.Text = entry.Message;
        successIcon.Active = entry.Status == Status.Success;
        spinnerIcon.Active = entry.Status == Status.Loading;
        failureIcon.Active = entry.Status == Status.Failure;
        contentGroup.TweenAlpha(1, duration);
        content.RebuildLayout();
        box.TweenWidth(content.Rect.Width, duration);
        box.TweenHeight(content.Rect.Height, duration);
        KeepClearOfIcons();
    }

    void KeepClearOfIcons() => box.TweenOffset(ReachesIcons(content.ScreenRect.Right) ? UnderIcons : Vector2.Zero, Theme.Slow);

    /// <summary>Beside a signed-in account, a screen's icons come close to the middle.</summary>
    static bool ReachesIcons(float rightEdge) =>
        ScreenManager.Instance?.ActiveScreen?.Node.GetInChildren<ActionTabs>() is { } tabs
        && tabs.Actions.Any(action => action.Button.Active && action.Button.ScreenRect.Left < rightEdge);

    void Dismiss() => group.TweenAlpha(0, Theme.Quick).OnComplete(() => spinnerIcon.Active = false);
}
