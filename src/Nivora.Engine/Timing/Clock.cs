namespace Nivora.Engine.Timing;

/// <summary>The time of the frame that is running, and the host's wall clock.</summary>
public static class Clock
{
    /// <summary>Seconds since the game started.</summary>
    public static double Now => App.Current.Loop.Time;

    /// <summary>
    /// Seconds since the previous frame. Frames differ in length; sum <see cref="Now"/>'s differences, not these.
    /// </summary>
    public static float Delta => (float)App.Current.Loop.Delta;

    public static long Frame => App.Current.Loop.Frame;

    public static DateTimeOffset LocalNow => App.Current.Host.WallClock;

    public static DateTimeOffset UtcNow => LocalNow.ToUniversalTime();
}
