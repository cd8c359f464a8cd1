namespace Nivora.Content.Music;

/// <summary>A note of a score, timed in ticks.</summary>
readonly record struct Note(int Tick, int Length, int Pitch, float Velocity)
{
    public int End => Tick + Length;
    public bool IsAccent => Velocity >= 1;

    public static Note Of(Step step, int pitch) => new(step.Tick, step.Length, pitch, step.Velocity);
}
