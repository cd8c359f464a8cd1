namespace Nivora.Content.Instruments;

/// <summary>The pieces of a kit. A drum's number is the pitch of its tones.</summary>
enum Drum
{
    Kick,
    Snare,
    Rim,
    Hat,
    OpenHat,
    Ride,
    Shaker,
    HighTom,
    LowTom,
    Crash,
    Swell,
}
