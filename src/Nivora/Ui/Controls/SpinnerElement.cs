namespace Nivora.Ui.Controls;

/// <summary>The busy sign: a resting icon, if there is one, that gives way to a turning ring.</summary>
public class SpinnerElement : InteractableElement
{
    const float SwapDuration = 0.4f;

    Node spinnerIcon = null!;

    /// <summary>What shows while it is not spinning.</summary>
    public Node? DefaultIcon { get; init; }

    public float SpinnerSize { get; init; } = Theme.IconSize;
    public Color SpinnerColor { get; init; } = Color.White;

    public bool IsSpinning
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (!value)
                SettlesAt = Clock.Now + SwapDuration;
            Node.RebuildLayout();
            Swap(value ? DefaultIcon : spinnerIcon, value ? spinnerIcon : DefaultIcon);
        }
    }

    /// <summary>When the ring has gone after the last spin, on the game's clock.</summary>
    protected double SettlesAt { get; private set; }

    protected override void Build()
    {
        if (DefaultIcon != null)
            Node.AddChild(DefaultIcon);
        if (Node.Get<LayoutGroup>() == null)
            Node.With(new BoxLayout { Align = Align.Center }).MinWidth(SpinnerSize).MinHeight(SpinnerSize);
        var wheel = new ProgressWheel { Color = SpinnerColor, Ease = Ease.InOutSine };
        spinnerIcon = Node.AddChild(Layers(wheel).Size(SpinnerSize).At(Anchor.Center).Hidden());
        spinnerIcon.SetLocalScale(0);
    }

    static void Swap(Node? going, Node? coming)
    {
        going?.KillTweens();
        going?.TweenScale(0, SwapDuration).WithEase(Ease.InBack).OnComplete(() => Rest(going));
        coming?.KillTweens();
        coming?.Active = true;
        coming?.TweenScale(1, SwapDuration).WithDelay(SwapDuration).WithEase(Ease.OutBack);
    }

    // The resting icon stays active even at no size, since the element's layout goes by it.
    static void Rest(Node icon) => icon.Active = !icon.Hints.IgnoreGroup;
}
