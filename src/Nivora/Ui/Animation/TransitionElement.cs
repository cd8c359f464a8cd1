/*
 * Runs the fade, slide or zoom of a node, one at a time. Enter and Leave, called directly or after
 * a change of screen, pack the current settings into a Motion. StartTransition answers repeats at
 * once and hands the rest to Request, which waits for the transition under way, cuts it short or
 * keeps it. Animate sets the starting state and launches the tweens, while Request times their end
 * by itself and raises the events.
 */
namespace Nivora.Ui.Animation;

/// <summary>
/// Fades its node in and out, sliding or zooming it. By default it is hidden at first and comes and goes with its screen.
/// It moves the node by its offset, so layout can go on placing it.
/// </summary>
public sealed class TransitionElement
    : Component, ScreenInitializedListener, ScreenPostActiveListener, ScreenBecameInactiveListener
{
    public readonly Event onEnterStarted = new();
    public readonly Event onEnterCompleted = new();
    public readonly Event onLeaveStarted = new();
    public readonly Event onLeaveCompleted = new();

    CanvasGroup group = null!;
    CancellationTokenSource? waiting;
    /// <summary>
    /// Set from the start of a transition's delay until its duration ends, so IsInTransition covers
    /// the delay too.
    /// </summary>
    CancellationTokenSource? running;
    Vector3 restScale = Vector3.One;
    /// <summary>
    /// Lets a delayed enter or leave see that a newer change has overtaken it. With an enter delay
    /// of 0.5 s, activation makes this 1 and leaving after 0.2 s makes it 2, so the enter finds 1
    /// != 2 and does nothing.
    /// </summary>
    int screenChanges;

    public Transition EnterFrom { get; set; } = Transition.Default;
    public float EnterMultiplier { get; set; } = 1;
    public float EnterDuration { get; set; } = 0.2f;
    public Ease EnterEase { get; set; } = Ease.OutCubic;
    public float EnterDelay { get; set; }
    public Transition LeaveTo { get; set; } = Transition.Default;
    public float LeaveMultiplier { get; set; } = 1;
    public float LeaveDuration { get; set; } = 0.2f;
    public Ease LeaveEase { get; set; } = Ease.OutCubic;
    public float LeaveDelay { get; set; }
    public bool HiddenOnStart { get; init; } = true;
    public bool EnterOnScreenBecomeActive { get; set; } = true;
    public float EnterOnScreenBecomeActiveDelay { get; set; }
    public bool LeaveOnScreenBecomeInactive { get; set; } = true;
    public float LeaveOnScreenBecomeInactiveDelay { get; set; }

    /// <summary>The pointer passes through even while the element is shown.</summary>
    public bool DisableRaycasts { get; set; }

    /// <summary>What the latest request asked for, which may still be on its way.</summary>
    public bool IsShown { get; private set; }

    public bool IsInTransition => running != null;
    public bool IsEntering { get; private set; }

    Motion EnterMotion => new(EnterFrom, EnterMultiplier, EnterDuration, EnterDelay, EnterEase);
    Motion LeaveMotion => new(LeaveTo, LeaveMultiplier, LeaveDuration, LeaveDelay, LeaveEase);

    /// <param name="waitForTransition">Let a running leave finish first, instead of cutting it short.</param>
    /// <param name="immediate">Without delay or animation.</param>
    /// <param name="onComplete">Not called for a request that is superseded before it starts to move.</param>
    public void Enter(bool waitForTransition = true, bool immediate = false, Action? onComplete = null) =>
        StartTransition(true, EnterMotion, waitForTransition, immediate, onComplete);

    /// <inheritdoc cref="Enter"/>
    public void Leave(bool waitForTransition = true, bool immediate = false, Action? onComplete = null) =>
        StartTransition(false, LeaveMotion, waitForTransition, immediate, onComplete);

    /// <summary>Takes the node's present scale as the one to come to rest at.</summary>
    public void UseCurrentStateAsDefault() => restScale = Node.LocalScale;

    public void OnScreenInitialized()
    {
        // Halfway through a zoom the node's scale is a passing value, which must not become the
        // one to rest at.
        if (!IsInTransition)
            UseCurrentStateAsDefault();
    }

    public void OnScreenPostActive() => EnterWithScreen(++screenChanges).Forget();

    public void OnScreenBecameInactive() => LeaveWithScreen(++screenChanges).Forget();

    protected override void Build()
    {
        group = Node.GetOrAdd<CanvasGroup>();
        if (HiddenOnStart)
            (group.Alpha, group.BlocksInput) = (0, false);
    }

    protected override void OnDestroy()
    {
        waiting?.Cancel();
        running?.Cancel();
    }

    async Task EnterWithScreen(int change)
    {
        await Wait.NextFrame(Lifetime);
        if (!EnterOnScreenBecomeActive)
            return;
        if (EnterOnScreenBecomeActiveDelay > 0)
            await Wait.Seconds(EnterOnScreenBecomeActiveDelay, Lifetime);
        if (change == screenChanges)
            Enter(waitForTransition: false);
    }

    async Task LeaveWithScreen(int change)
    {
        if (!LeaveOnScreenBecomeInactive)
            return;
        if (LeaveOnScreenBecomeInactiveDelay > 0)
            await Wait.Seconds(LeaveOnScreenBecomeInactiveDelay, Lifetime);
        if (change == screenChanges)
            Leave(waitForTransition: false);
    }

    void StartTransition(bool toShow, Motion motion, bool waitForTransition, bool immediate, Action? onComplete)
    {
        // IsShown already holds the latest wish, so a repeat completes at once, even while the
        // first request is still moving.
        if (toShow == IsShown)
        {
            onComplete?.Invoke();
            return;
        }
        IsShown = toShow;
        if (immediate)
            motion = motion with { Duration = 0, Delay = 0 };
        Request(toShow, motion, waitForTransition && !immediate, onComplete).Forget();
    }

    async Task Request(bool toShow, Motion motion, bool waitForTransition, Action? onComplete)
    {
        waiting?.Cancel();
        waiting = new CancellationTokenSource();
        // If an enter is running, a leave waits for it and an enter is asked for again, cancelling
        // the waiting leave is enough: the running enter already ends in the right state.
        if (IsInTransition && toShow == IsEntering)
            return;
        if (waitForTransition)
            await Wait.Until(() => !IsInTransition, waiting.Token);

        // Cancelling during the other's delay makes its wait throw, so it ends without events.
        // Cancelling during its motion lets it go on to report its end.
        running?.Cancel();
        var own = running = new CancellationTokenSource();
        IsEntering = toShow;
        if (motion.Delay > 0)
            await Wait.Seconds(motion.Delay, own.Token);

        Animate(toShow, motion);
        (toShow ? onEnterStarted : onLeaveStarted).Invoke();

        // One that is cut short still reports its end, so that nobody waits for it for ever.
        if (motion.Duration > 0)
            await Wait.Seconds(motion.Duration, own.Token).ConfigureAwait(
                ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        // A transition that was cut short may find its successor's source here, and clearing that
        // would make the element look idle while it moves.
        if (running == own)
            running = null;
        onComplete?.Invoke();
        if (IsAlive)
            (toShow ? onEnterCompleted : onLeaveCompleted).Invoke();
    }

    void Animate(bool toShow, Motion motion)
    {
        group.KillTweens();
        group.BlocksInput = toShow && !DisableRaycasts;
        var alpha = toShow ? 1 : 0;
        // A fade starts from the opposite end, 0 for an enter, whatever the alpha was. Without a
        // duration the final value is set directly.
        group.Alpha = motion.Duration > 0 ? 1 - alpha : alpha;
        if (motion.Duration > 0)
            group.TweenAlpha(alpha, motion.Duration);
        // A pure fade leaves offset and scale alone. If only one way is Default, the other way's
        // movement still has to be undone, so the node is put back to rest.
        if (EnterFrom == Transition.Default && LeaveTo == Transition.Default)
            return;

        Node.KillTweens();
        // Away reads the node's rectangle, so the layout has to be brought up to date first.
        Node.RebuildLayout();
        var rest = (Offset: Vector2.Zero, Scale: restScale);
        var (from, to) = toShow ? (Away(motion), rest) : (rest, Away(motion));
        (Node.Offset, Node.LocalScale) = motion.Duration > 0 ? from : to;
        Node.TweenOffset(to.Offset, motion.Duration).WithEase(motion.Ease);
        Node.TweenScale(to.Scale, motion.Duration).WithEase(motion.Ease);
    }

    (Vector2 Offset, Vector3 Scale) Away(Motion motion)
    {
        // Half the node's size per unit of multiplier: at 400 by 200 and a multiplier of 1, Left
        // lies 200 to the left.
        var reach = Node.Rect.Size * (0.5f * motion.Multiplier);
        // A multiplier of 1 zooms to 2 for Top and 0.5 for Bottom. With the rectangle's centre at
        // x = 50 and a rest scale of 1, factor 2 would carry the centre to 100, so the offset is
        // 50 * (1 - 2) = -50.
        return motion.Way switch
        {
            Transition.Top => Zoomed(2 * motion.Multiplier),
            Transition.Bottom => Zoomed(0.5f / motion.Multiplier),
            Transition.Left => (new Vector2(-reach.X, 0), restScale),
            Transition.Right => (new Vector2(reach.X, 0), restScale),
            Transition.Up => (new Vector2(0, reach.Y), restScale),
            Transition.Down => (new Vector2(0, -reach.Y), restScale),
            _ => (Vector2.Zero, restScale),
        };

        // The offset keeps the centre in place, wherever the pivot is.
        (Vector2, Vector3) Zoomed(float factor) => (Node.Rect.Center * restScale.AsVector2() * (1 - factor), restScale * factor);
    }

    readonly record struct Motion(Transition Way, float Multiplier, float Duration, float Delay, Ease Ease);
}
