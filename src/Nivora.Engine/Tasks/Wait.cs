using Nivora.Engine.Timing;

namespace Nivora.Engine.Tasks;

/// <summary>
/// Waits on the game's clock, for the main thread. Each resumes at the start of a later frame; a cancelled one throws there.
/// Pass a component's <c>Lifetime</c> to end a task with its owner.
/// </summary>
public static class Wait
{
    /// <summary>Keeps a wait of a whole number of frames from taking one more through rounding.</summary>
    const double Tolerance = 1e-6;

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default) =>
        App.Current.UpdateWaits.Add(Clock.Frame + Math.Max(1, count), 0, null, cancellation);

    public static Task Seconds(double seconds, CancellationToken cancellation = default) =>
        App.Current.UpdateWaits.Add(Clock.Frame + 1, Clock.Now + seconds - Tolerance, null, cancellation);

    /// <summary>Tests the condition once a frame. One that holds already does not suspend the caller.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : App.Current.UpdateWaits.Add(Clock.Frame + 1, 0, condition, cancellation);

    /// <summary>Resumes after this frame's tweens and layout.</summary>
    public static Task EndOfFrame(CancellationToken cancellation = default) =>
        App.Current.EndOfFrameWaits.Add(0, 0, null, cancellation);
}
