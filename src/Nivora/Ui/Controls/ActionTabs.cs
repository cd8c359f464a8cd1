namespace Nivora.Ui.Controls;

/// <summary>
/// A screen's icons in the top bar, each of which opens a panel over the screen. It covers the whole page, so it goes last in a
/// layout. Any change of screens closes the open panel.
/// </summary>
public sealed partial class ActionTabs(params IReadOnlyList<(Icon Icon, Node Panel)> tabs)
    : Component, IUpdate, ScreenChangeListener
{
    /// <summary>The tag of the node in the screen's corner that the icons keep clear of.</summary>
    public const string AccountTag = "Account";

    const float Faded = 0.3f;

    /// <summary>The action left and the action taken. Taking the open one again raises it too.</summary>
    public readonly Event<Action, Action> onTabChanged = new();

    readonly List<Action> actions = [];
    Node? account;

    public IReadOnlyList<Action> Actions => actions;

    /// <summary>-1 while no panel is open.</summary>
    public int CurrentActionIndex { get; private set; } = -1;

    /// <summary>Adds an icon that acts by itself and opens no panel, after the others.</summary>
    public void AddIcon(Node icon) => bar.AddChild(icon);

    public void Close() => OnAction(closeAction);

    public void OnAction(Action action)
    {
        var previous = CurrentActionIndex < 0 ? closeAction : actions[CurrentActionIndex];
        var isOpen = action != closeAction;
        var (leaveTo, enterFrom) = action.Index < CurrentActionIndex
            ? (Transition.Left, Transition.Right)
            : (Transition.Right, Transition.Left);

        foreach (var each in actions)
        {
            each.Icon.TweenAlpha(each == action || !isOpen ? 1 : Faded, Theme.Slow);
            (each.Indicator!.LeaveTo, each.Indicator.EnterFrom) = (leaveTo, enterFrom);
            Show(each.Indicator, each == action);
            Show(each.Panel!, each == action);
        }
        Show(tabBackground, isOpen);
        closeAction.Icon.TweenAlpha(isOpen ? Faded : 0, Theme.Slow);
        closeGroup.BlocksInput = isOpen;

        CurrentActionIndex = action.Index;
        onTabChanged.Invoke(previous, action);
    }

    public void OnScreenChangeStarted(Screen? from, Screen to)
    {
        if (CurrentActionIndex >= 0)
            Close();
    }

    public void Update()
    {
        if (account.Exists())
            bar.SetAnchoredX(-(Edge + account.Rect.Width + Theme.Gap));
    }

    protected override void Start()
    {
        ScreenManager.Instance?.AddHandler(this);
        account = App.Current.Scenes.Root.Subtree(includeInactive: true).Find(node => node.Tag == AccountTag);
    }

    static void Show(TransitionElement element, bool shown)
    {
        if (shown)
            element.Enter();
        else
            element.Leave();
    }

    /// <summary>One icon and what it opens. The one that closes has the index -1, and no indicator or panel.</summary>
    public sealed record Action(
        int Index, Node Button, Image Icon, TransitionElement? Indicator = null, TransitionElement? Panel = null);
}
