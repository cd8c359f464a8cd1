namespace Nivora.Ui.Controls;

/// <summary>An open ring that turns for as long as it is shown.</summary>
public sealed class ProgressWheel : Component
{
    Arc ring = null!;

    public Color Color { get; init; } = Color.White;
    public Ease Ease { get; init; } = Ease.InOutExpo;

    protected override void Build() => Node.With(out ring, new Arc { Color = Color, Amount = 0.75f, Thickness = 5 });

    protected override void OnEnable()
    {
        ring.Node.SetLocalEulerAnglesZ(0);
        ring.Node.TweenRotation(-360, 1).WithEase(Ease).Repeat();
    }

    protected override void OnDisable() => Node.KillTweens();
}
