using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>One press and all that the finger does before it lifts, not yet given a place.</summary>
/// <param name="Notes">The sounds that it follows: several for a drag, otherwise one.</param>
/// <param name="Weight">How much the ear misses it when it is left out.</param>
sealed record Gesture(Kinds Kind, Note[] Notes, double Weight)
{
    public int HoldTicks { get; init; }

    /// <summary>Played by both hands at once.</summary>
    public bool IsDouble { get; init; }

    /// <summary>-1 for the left and 1 for the right.</summary>
    public int Hand { get; init; }

    public int Tick => Notes[0].Tick;
    public int End => Notes[^1].Tick + HoldTicks;
    public bool IsSustained => End > Tick;
}
