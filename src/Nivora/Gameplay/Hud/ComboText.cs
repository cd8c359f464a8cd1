namespace Nivora.Gameplay.Hud;

/// <summary>The combo, unseen while it is 0. In a tier it is the run's, and goes on from stage to stage.</summary>
sealed class ComboText(Game game) : CounterText(game, new TextLook(72, FontWeight.ExtraBold).Centered, "0x")
{
    const float FadeDuration = 0.1f;

    protected override double Value =>
        Game.State.Mode == GameMode.Tier && Context.TierState is { } run ? run.Combo : Game.State.Combo;

    protected override void Awake()
    {
        Text.Alpha = 0;
        Game.onGameStarted.AddListener(OnChanged);
    }

    protected override void OnChanged()
    {
        Text.KillTweens();
        Text.TweenAlpha(Value > 0 ? 1 : 0, FadeDuration).WithEase(Ease.OutSine);
        if (Value > 0)
            Punch(1.15f, duration: 0.08f).WithEase(Ease.OutSine).WithDelay(FadeDuration);
    }
}
