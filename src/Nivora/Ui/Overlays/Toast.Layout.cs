/*
 * Lays out the toast and animates it from one entry to the next. ShowQueue calls Present for each
 * entry it takes and Dismiss once the queue is empty. Present fades the box in if needed,
 * exchanges icon, text and colour, and lets Fill fit the box to the new message. Tweens from an
 * earlier entry may still be running on the same nodes, so Present stops those on a fade or colour
 * before it starts its own.
 */
namespace Nivora.Ui.Overlays;

public sealed partial class Toast : ScreenChangeListener
{
    const float IconSize = 36;

    static readonly Color ErrorColor = Color.FromRgb(0x5A1B35);
    static readonly Vector2 AboveRest = new(0, 24);
    /// <summary>
    /// Used while the content's right edge reaches past the left edge of an active tab button.
    /// </summary>
    static readonly Vector2 UnderIcons = new(0, -88);

    CanvasGroup group = null!;
    Node box = null!;
    Node content = null!;
    Shape background = null!;
    TextLabel text = null!;
    /// <summary>
    /// Filled by StatusIcon during Build. Present looks icons up by status, so a new Status value
    /// needs an icon in Content or the lookup throws.
    /// </summary>
    readonly Dictionary<Status, CanvasGroup> icons = [];

    /// <summary>
    /// Another screen may have other tabs, so the place is checked again even though the message
    /// stays the same.
    /// </summary>
    public void OnScreenChangeFinished(Screen? from, Screen to) => KeepClearOfIcons();

    protected override void Start() => ScreenManager.Instance?.AddHandler(this);

    protected override void Build() => Node
        .With(new Canvas { Order = NavigationSortingOrder.Toast, ReceivesInput = false })
        .AddChildren(new Node("Box")
            .With(out background, new Shape { Radius = 36, Shadow = Theme.DropShadow })
            .Clipped().AddChildren(Content().At(Anchor.Center))
            .Size(0).At(Anchor.Top, y: 40).Fading(out group, alpha: 0).As(out box));

    /// <summary>The three icons share one place, so that one can fade into the next.</summary>
    Node Content() => Row(16,
            new Node("Icon").Size(IconSize).AddChildren(
                StatusIcon(Status.Success, Symbol(Icon.CircleCheck, IconSize, Theme.Success)),
                StatusIcon(Status.Loading, new ProgressWheel { Ease = Ease.InOutSine }.Node.Size(IconSize)),
                StatusIcon(Status.Failure, Symbol(Icon.CircleAlert, IconSize, Theme.Danger))),
            Label(out text, Theme.Strong.Lines(3)))
        .Pad(36, 16).MaxWidth(1200).As(out content);

    /// <summary>An icon that is not shown is switched off, so that the spinner does not turn unseen.</summary>
    Node StatusIcon(Status status, Node icon)
    {
        icon.Name = $"{status}Icon";
        icon.At(Anchor.Center).Fading(out var iconGroup, alpha: 0).Active = false;
        icons[status] = iconGroup;
        return icon;
    }

    void Present(Entry entry)
    {
        var color = entry.Status == Status.Failure ? ErrorColor : Theme.DialogColor;
        // True for a hidden box and for one that Dismiss is still fading out. Only a fully
        // transparent box jumps to its start offset; a half-faded one comes back from where it is.
        if (!IsClose(group.Alpha, 1))
        {
            group.KillTweens();
            if (group.Alpha == 0)
                box.Offset = AboveRest;
            group.TweenAlpha(1, Theme.Quick);
            background.Color = color;
        }

        foreach (var (status, icon) in icons)
        {
            if (status == entry.Status)
                continue;
            icon.KillTweens();
            // An icon whose delayed fade-in had not begun is active at alpha 0, so it is switched
            // off here without a fade.
            if (icon.Alpha <= 0)
            {
                icon.Node.Active = false;
                continue;
            }
            Log.Info($"Fading {icon.Node.Name}");
            icon.TweenAlpha(0, Theme.Quick).OnComplete(() => icon.Node.Active = false);
        }

        text.KillTweens();
        if (entry.Transitive)
        {
            // The stopped fade may have left the text partly transparent.
            text.Alpha = 1;
            Fill(entry.Message);
        }
        else if (text.Text.Length == 0)
        {
            // Nothing to fade out: the box takes the new size at once, and the text fades in when it would have.
            text.Alpha = 0;
            Fill(entry.Message);
            text.TweenAlpha(1, Theme.Quick).WithDelay(Theme.Quick);
        }
        else
        {
            // The old text fades out first. The new colour and icon wait the same Theme.Quick, so
            // they start as the message changes.
            text.TweenAlpha(0, Theme.Quick).OnComplete(() =>
            {
                Fill(entry.Message);
                text.TweenAlpha(1, Theme.Quick);
            });
        }

        background.KillTweens();
        background.TweenColor(color, Theme.Slow).WithDelay(Theme.Quick);

        var target = icons[entry.Status];
        if (target.Alpha < 1)
        {
            target.Node.Active = true;
            // Stops a fade-out from an earlier entry, which would end by switching this icon off.
            target.KillTweens();
            target.TweenAlpha(1, Theme.Quick).WithDelay(Theme.Quick);
        }
    }

    /// <summary>The content takes its new size at once, and the box follows it.</summary>
    void Fill(string message)
    {
        text.Text = message;
        // Without the rebuild, the sizes read below would still be those of the old message.
        content.RebuildLayout();
        box.TweenWidth(content.Rect.Width, Theme.Quick);
        box.TweenHeight(content.Rect.Height, Theme.Quick);
        KeepClearOfIcons();
    }

    /// <summary>
    /// Measures the content, which already has its final size, while the box may still be growing
    /// towards it.
    /// </summary>
    void KeepClearOfIcons() => box.TweenOffset(ReachesIcons(content.ScreenRect.Right) ? UnderIcons : Vector2.Zero, Theme.Slow);

    /// <summary>Beside a signed-in account, a screen's icons come close to the middle.</summary>
    static bool ReachesIcons(float rightEdge) =>
        ScreenManager.Instance?.ActiveScreen?.Node.GetInChildren<ActionTabs>() is { } tabs
        && tabs.Actions.Any(action => action.Button.Active && action.Button.ScreenRect.Left < rightEdge);

    void Dismiss()
    {
        group.KillTweens();
        group.TweenAlpha(0, Theme.Quick).OnComplete(() =>
        {
            // The empty text makes the next Present skip the fade-out.
            text.Text = "";
            foreach (var icon in icons.Values)
            {
                icon.KillTweens();
                (icon.Alpha, icon.Node.Active) = (0, false);
            }
        });
    }

    /// <summary>
    /// An alpha of 0.99995 counts as 1, while 0.999 does not.
    /// </summary>
    static bool IsClose(float a, float b) => MathF.Abs(a - b) < 1e-4f;
}
