namespace Nivora.Gameplay.Calibration;

/// <summary>Measures how late a player taps: four steady taps to find the beat, then four that count.</summary>
sealed class TapMeasurement
{
    public const int TapsNeeded = 2 * TapsPerPhase;

    const int TapsPerPhase = 4;

    /// <summary>How many seconds a tap may stray from the earlier ones of its phase.</summary>
    const double Tolerance = 0.08;

    readonly List<double> offsets = [];

    /// <summary>The steady taps so far. A stray one brings it back to 0.</summary>
    public int Progress { get; private set; }
    public int Retries { get; private set; }

    public bool HasFoundBeat => Progress >= TapsPerPhase;
    public bool IsComplete => Progress == TapsNeeded;

    /// <summary>The mean lateness of the taps that count, to a millisecond. Decimal, so that a half is exactly a half.</summary>
    public float Offset => (float)Math.Round((decimal)(float)offsets.Average(), 3, MidpointRounding.AwayFromZero);

    public void Add(double offset)
    {
        if (Progress % TapsPerPhase == 0)
            offsets.Clear();
        if (offsets.Count > 0 && Math.Abs(offset - offsets.Average()) > Tolerance)
        {
            Retries++;
            Progress = 0;
            return;
        }
        offsets.Add(offset);
        Progress++;
    }
}
