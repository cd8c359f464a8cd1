/*
 * Shows a tier's name on a coloured band before the run's first stage. Build lays out the hidden
 * parts and listens for the game's loading. OnGameLoaded then fills in the tier's name and colours
 * and queues the entry animation among the game's pre-start tasks, so the stage begins only after
 * PlayEntry's wait has ended.
 */
using Nivora.Gameplay;

namespace Nivora.Adventure.Tiers;

/// <summary>Announces a tier before its first stage, whose music waits for it.</summary>
public sealed class TierIntroSplash(Game game) : AwaitableAnimatedElement
{
    const float HoldTime = 1.6f;

    /// <summary>Over the play's screens, and under its dialogs.</summary>
    const int Order = 1;

    Shape band = null!;
    CanvasGroup whole = null!, words = null!;
    TextLabel text = null!;

    protected override void Build()
    {
        base.Build();
        Node.With(new Canvas { Order = Order }).AddChildren(
            Layers(Use(out band, new Shape()).Size(Display.Width, 360).At(Anchor.Center), Words().At(Anchor.Center))
                .Background(Theme.Scrim).Fading(out whole).Fill());
        game.onGameLoaded.AddListener(this, OnGameLoaded);
    }

    /// <summary>
    /// Sets each start value by hand because the tweens are delayed: without it the band would
    /// stand at full height until its own tween began.
    /// </summary>
    protected override Task PlayEntry(CancellationToken cancellation)
    {
        (whole.Alpha, words.Alpha) = (0, 0);
        whole.TweenAlpha(1, Theme.Slow);
        band.Node.SetLocalScaleY(0);
        band.Node.TweenScaleY(1, Theme.Slow).WithDelay(Theme.Quick);
        words.TweenAlpha(1, Theme.Slow).WithDelay(Theme.Slow);
        words.Node.SetLocalScale(1.3f);
        words.Node.TweenScale(1, HoldTime).WithEase(Ease.OutExpo).WithDelay(Theme.Slow);
        // The last tween ends after Theme.Slow + HoldTime, so the words rest at full size for one
        // more Theme.Slow.
        return Wait.Seconds(2 * Theme.Slow + HoldTime, cancellation);
    }

    protected override Task PlayExit(CancellationToken cancellation)
    {
        words.TweenAlpha(0, Theme.Quick);
        band.Node.TweenScaleY(0, Theme.Slow).WithEase(Ease.InOutCubic);
        whole.TweenAlpha(0, Theme.Slow).WithDelay(Theme.Quick);
        return Wait.Seconds(Theme.Quick + Theme.Slow, cancellation);
    }

    Node Words() => Column(0,
            Label("TIER_INTRO", Theme.Strong.Centered.Spaced(0.3f)),
            Label(out text, Theme.Title.Sized(144).Centered.Shrinking))
        .Width(1700).Fading(out words);

    void OnGameLoaded()
    {
        // Later stages of the run have a higher index and start without the splash.
        if (game.State.Mode != GameMode.Tier || Context.TierState is not { CurrentStageIndex: 0, Tier.Meta: var tier })
            return;

        text.Text = tier.Name;
        band.Gradient = tier.ColorPalette.BackgroundGradient;
        game.BeforeStartTasks.Add(Animate(entry: true));
    }
}
