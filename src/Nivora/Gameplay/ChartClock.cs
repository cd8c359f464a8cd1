namespace Nivora.Gameplay;

/// <summary>
/// How long the music has been playing. It runs on the frame clock, which is perfectly smooth, and is set by the audio clock
/// now and then, and whenever the two have come apart: a device that runs dry or is opened again plays the music later by as
/// long, which only the audio clock sees. Both may have run for days, so everything here is in double precision.
/// </summary>
sealed class ChartClock
{
    /// <summary>After a start or a resume the audio clock is followed in every frame for this many seconds.</summary>
    const double SettlingTime = 0.5;
    const int FramesBetweenReadings = 600;

    /// <summary>How far apart, in seconds, the chart and the audio clock may run before the chart follows it as after a start.</summary>
    const double Tolerance = 0.004;

    double musicStart;
    double settledAt;
    double lastFrame;
    int framesUntilReading = FramesBetweenReadings;

    public double MusicTime { get; private set; }

    /// <param name="musicStartTime">The audio clock's time at the music's first sample.</param>
    public void Start(double musicStartTime, double now)
    {
        musicStart = musicStartTime;
        Resume(now);
    }

    public void Resume(double now) => (lastFrame, settledAt) = (now, now + SettlingTime);

    /// <summary>Makes the next frame read the audio clock.</summary>
    public void Resynchronize() => framesUntilReading = 0;

    public void Advance(double now, double audioTime)
    {
        var reading = audioTime - musicStart;
        if (Math.Abs(MusicTime + (now - lastFrame) - reading) > Tolerance)
            settledAt = now + SettlingTime;

        // The audio clock stands still only while the music does, as just after a resume, so a reading is always right.
        if (--framesUntilReading <= 0 || now < settledAt)
        {
            framesUntilReading = FramesBetweenReadings;
            MusicTime = reading;
        }
        else
        {
            MusicTime += now - lastFrame;
        }
        lastFrame = now;
    }
}
