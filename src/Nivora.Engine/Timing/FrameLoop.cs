namespace Nivora.Engine.Timing;

/// <summary>
/// Cuts the host's time into logic frames, at least 120 a second however rarely pictures are drawn. A press or release ends its
/// frame, so that the frame's time is the touch's own.
/// </summary>
public sealed class FrameLoop
{
    public const double Step = 1.0 / 120;

    /// <summary>How much of a stall is made up in ordinary frames; one long frame takes the rest.</summary>
    const double CatchUpLimit = 0.25;

    /// <summary>Less time than this waits for the next call instead of getting a frame of its own.</summary>
    const double ShortestRemainder = 0.001;

    /// <summary>No frame is empty, so that dividing by its length is safe. Also absorbs rounding in the host's time.</summary>
    const double Tick = 1e-6;

    readonly App app;
    readonly double origin;

    internal FrameLoop(App app)
    {
        this.app = app;
        HostTime = origin = app.Host.Now;
        app.Mixer.Advance(HostTime);
    }

    /// <summary>The running frame's time on the host's clock.</summary>
    public double HostTime { get; private set; }

    /// <summary>The running frame's time in seconds since the game started.</summary>
    public double Time => HostTime - origin;

    public double Delta { get; private set; }
    public long Frame { get; private set; }

    /// <summary>How many pictures the host has drawn, which is usually fewer than the frames that have run.</summary>
    public long PicturesDrawn { get; internal set; }

    /// <summary>Runs the frames up to the host's present. A host calls this before each picture.</summary>
    public void RunDueFrames()
    {
        var now = app.Host.Now;
        var catchUpEnd = HostTime + CatchUpLimit;
        while (!app.IsQuitting)
        {
            var end = HostTime + Step;
            if (end > now - Tick || end > catchUpEnd + Tick)
                end = now;

            if (app.Host.Events.FirstPressOrRelease(end) is { } touch)
                end = Math.Max(touch, HostTime + Tick);
            else if (end - HostTime < ShortestRemainder)
                return;

            RunFrame(end);
        }
    }

    void RunFrame(double hostTime)
    {
        Delta = hostTime - HostTime;
        HostTime = hostTime;
        Frame++;
        app.Mixer.Advance(hostTime);

        var scenes = app.Scenes;
        scenes.SwitchIfDue();
        app.MainThread.RunPosted();
        app.UpdateWaits.Resume(this);
        scenes.Callbacks.RunStarts();
        scenes.Callbacks.RunUpdates();
        app.Input.Process(app, hostTime);
        scenes.Callbacks.RunStarts();
        scenes.Callbacks.RunLateUpdates();
        app.Tweens.Advance(Delta);
        scenes.UpdateLayout();
        app.EndOfFrameWaits.Resume(this);
        scenes.DestroyDoomed();
    }
}
