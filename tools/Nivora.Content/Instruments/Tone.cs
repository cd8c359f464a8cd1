namespace Nivora.Content.Instruments;

/// <summary>One thing for an instrument to play: times in seconds, a MIDI pitch, and a velocity from 0 to 1.</summary>
readonly record struct Tone(double Start, double Length, int Pitch, float Velocity = 0.85f)
{
    public double Frequency => 440 * Math.Pow(2, (Pitch - 69) / 12.0);
}
