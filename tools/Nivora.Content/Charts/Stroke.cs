using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>
/// The figure that a page's notes draw. Its spine goes across the play area as the scanner goes over the page, and the hands
/// take turns on either side of it.
/// </summary>
/// <param name="From">Where the spine starts, from 0 at the left to 1 at the right.</param>
/// <param name="Bow">How far the middle of the spine bends to the right.</param>
/// <param name="Spread">The distance from the spine to each hand at the start of the page.</param>
/// <param name="Flare">How much that distance has grown by the end.</param>
readonly record struct Stroke(double From, double To, double Bow = 0, double Spread = 0, double Flare = 0)
{
    // A pattern is a cycle of pages.
    static readonly Stroke[] Sweep = [new(0.12, 0.5), new(0.5, 0.88), new(0.88, 0.5), new(0.5, 0.12)];
    static readonly Stroke[] Ring = [new(0.5, 0.5, Bow: -0.24), new(0.5, 0.5, Bow: 0.24)];
    static readonly Stroke[] Wave = [new(0.25, 0.5, -0.1), new(0.5, 0.75, 0.1), new(0.75, 0.5, 0.1), new(0.5, 0.25, -0.1)];
    static readonly Stroke[] Steps = [new(0.3, 0.3, Spread: 0.08), new(0.62, 0.62, Spread: 0.08)];

    static readonly Stroke[] Braid =
        [new(0.2, 0.5, Spread: 0.07), new(0.5, 0.8, Spread: 0.07), new(0.8, 0.5, Spread: 0.07), new(0.5, 0.2, Spread: 0.07)];

    static readonly Stroke[] Rails = [new(0.5, 0.5, Spread: 0.12), new(0.5, 0.5, Spread: 0.3)];
    static readonly Stroke[] Fan = [new(0.5, 0.5, Spread: 0.08, Flare: 0.16), new(0.5, 0.5, Spread: 0.4, Flare: -0.16)];
    static readonly Stroke[] Funnel = [new(0.5, 0.5, Spread: 0.42, Flare: -0.17), new(0.5, 0.5, Spread: 0.1, Flare: 0.1)];

    static readonly Stroke[] Ladder =
        [new(0.26, 0.5, Spread: 0.16), new(0.5, 0.74, Spread: 0.16), new(0.74, 0.5, Spread: 0.16), new(0.5, 0.26, Spread: 0.16)];

    static readonly Stroke[] Sway = [new(0.42, 0.42, -0.1, 0.2), new(0.58, 0.58, 0.1, 0.2)];

    /// <summary>The patterns that suit a section, to be taken in turn.</summary>
    public static Stroke[][] Patterns(Reach reach, Feel feel) => (reach == Reach.TwoHands, feel) switch
    {
        (false, Feel.Calm) => [Ring, Sweep],
        (false, Feel.Verse) => [Sweep, Steps, Wave],
        (false, Feel.Build) => [Braid],
        (false, _) => [Wave, Braid, Ring, Sweep],
        (true, Feel.Calm) => [Sway, Rails],
        (true, Feel.Verse) => [Ladder, Rails, Sway],
        (true, Feel.Build) => [Fan],
        (true, _) => [Funnel, Ladder, Fan, Sway],
    };

    public Stroke Mirrored => new(1 - From, 1 - To, -Bow, -Spread, -Flare);

    public Stroke Shifted(double distance) => this with { From = From + distance, To = To + distance };

    /// <summary>The same figure with the hands on the other sides.</summary>
    public Stroke Crossed => this with { Spread = -Spread, Flare = -Flare };

    public double X(double progress, int hand) =>
        double.Lerp(From, To, progress) + Bow * Math.Sin(Math.PI * progress) + hand * (Spread + Flare * progress);
}
