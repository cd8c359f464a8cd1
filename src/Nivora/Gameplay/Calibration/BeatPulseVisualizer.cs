namespace Nivora.Gameplay.Calibration;

/// <summary>A glow that flashes at each tap of the offset wizard.</summary>
sealed class BeatPulseVisualizer : Component
{
    readonly Shape glow = new() { Gradient = new(Theme.AccentColor, Theme.AccentColor.WithAlpha(0), Angle: 0), Alpha = 0 };

    public void StartPulsing()
    {
        glow.KillTweens();
        glow.Alpha = 0.3f;
        glow.TweenAlpha(0, 1).WithEase(Ease.InCubic);
    }

    protected override void Build() => Node.With(glow);
}
