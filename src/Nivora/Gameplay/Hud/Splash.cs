/*
 * Builds the hidden parts up front and waits for onGameCompleted. If the subclass finds the splash
 * earned, the handler fills in the caption, starts the entry and hands its task to
 * game.BeforeExitTasks. Subclasses supply only the condition, the caption and the look.
 */
namespace Nivora.Gameplay.Hud;

/// <summary>A band that sweeps open to celebrate a completed play, which waits for it before it leaves.</summary>
abstract class Splash(Game game, string key, string sound, Gradient colors) : AwaitableAnimatedElement
{
    const float HoldTime = 1.4f;

    Node band = null!;
    CanvasGroup words = null!;
    TextLabel heading = null!, caption = null!;

    protected Game Game => game;

    protected abstract bool IsEarned { get; }
    protected abstract string Caption { get; }

    protected override void Build()
    {
        base.Build();
        Node.AddChildren(
            Layers(Rule().Along(Anchor.Top), Rule().Along(Anchor.Bottom))
                .Background(Theme.Ground.WithAlpha(0.85f)).Size(Display.Width, 300).At(Anchor.Center).As(out band),
            Column(0,
                    Label(out heading, key, Theme.Title.Sized(128).Centered.Shrinking.Spaced(0.08f)),
                    Label(out caption, Theme.Heading.Weighted(FontWeight.Regular).Dim.Centered))
                .Width(1700).At(Anchor.Center).Fading(out words));
        heading.Gradient = colors;
        game.onGameCompleted.AddListener(OnGameCompleted);
    }

    /// <summary>
    /// Each start value is set before its tween, so a replay begins from a closed band and unseen
    /// words. The words follow the band by 0.1 seconds.
    /// </summary>
    protected override Task PlayEntry(CancellationToken cancellation)
    {
        band.SetLocalScaleY(0);
        band.TweenScaleY(1, Theme.Slow);
        words.Alpha = 0;
        words.TweenAlpha(1, Theme.Slow).WithDelay(0.1f);
        words.Node.SetLocalScale(1.4f);
        words.Node.TweenScale(1, 0.6f).WithEase(Ease.OutExpo).WithDelay(0.1f);
        // The task outlasts the opening by HoldTime, which is what keeps the splash on screen.
        return Wait.Seconds(Theme.Slow + HoldTime, cancellation);
    }

    protected override async Task PlayExit(CancellationToken cancellation)
    {
        // Not awaited, so the words fade while the band closes; the band's tween alone decides
        // when the exit ends.
        _ = words.TweenAlpha(0, Theme.Quick);
        await band.TweenScaleY(0, Theme.Slow).WithEase(Ease.InOutCubic);
    }

    Node Rule() => new Node("Rule").Background(colors).Height(4);

    void OnGameCompleted()
    {
        // IsEarned and Caption are read only now, when the score and combo are final. Calibration
        // plays celebrate nothing.
        if (game.State.Mode is GameMode.Calibration or GameMode.GlobalCalibration || !IsEarned)
            return;

        caption.Text = Caption;
        game.BeforeExitTasks.Add(Animate(entry: true));
        Context.AudioManager.Get(sound).Play();
    }
}
