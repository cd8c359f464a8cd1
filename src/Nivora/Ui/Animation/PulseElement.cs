namespace Nivora.Ui.Animation;

/// <summary>Sends out a copy of its node that grows and fades. The copy takes no input.</summary>
public sealed class PulseElement : Component
{
    static readonly TweenProperty Fade = TweenProperty.Of<Echo>(echo => echo.Alpha, (echo, value) => echo.Alpha = value);
    static readonly TweenProperty Growth = TweenProperty.Of<Echo>(echo => echo.Scale, (echo, value) => echo.Scale = value);

    public float InitialAlpha { get; init; } = 0.6f;
    public float FinalSize { get; init; } = 2;

    /// <summary>The final scale upwards, where it differs from <see cref="FinalSize"/>.</summary>
    public float? FinalSizeY { get; init; }

    public float Duration { get; init; } = 3;

    /// <summary>The copy lies in front of the node instead of behind it.</summary>
    public bool Overlay { get; init; }

    public Ease Ease { get; init; } = Ease.OutCubic;

    public void Pulse()
    {
        var copy = Node.Add(new Echo { Alpha = InitialAlpha, InFront = Overlay });
        Tween.Start(copy, Growth, new Vector4(FinalSize, FinalSizeY ?? FinalSize, 0, 0), Duration).WithEase(Ease);
        Tween.Start(copy, Fade, 0, Duration).OnComplete(copy.Destroy);
    }
}
