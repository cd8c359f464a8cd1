using Nivora.Content.Instruments;
using Nivora.Content.Music.Parts;

namespace Nivora.Content.Music;

/// <summary>The drum patterns that several pieces start from.</summary>
static class Grooves
{
    /// <summary>Keeps time under a quiet passage.</summary>
    public static Drums Pulse(Kit kit) => new(kit, "x . x .", Hat: "xo xo xo xo") { Rim = ". x . x" };

    public static Drums Backbeat(Kit kit) =>
        new(kit, "x .x x . | x . xx .", ". x . x", "xo xo xo xo") { Fill = ". . 1122 3.3." };

    public static Drums FourOnTheFloor(Kit kit) =>
        new(kit, "x x x x", ". x . x", "xo.x xo.x xo.x xo.x") { OpenHat = ".x .x .x .x", Fill = ". . . 1111" };

    public static Drums TwoStep(Kit kit) =>
        new(kit, "x . .x . | x . .x ..x.", ". x..o .o.. x", "xx xx xx xxox") { Fill = ". . 1.11 2233" };

    /// <summary>Four bars of snare that get faster and faster.</summary>
    public static Drums Roll(Kit kit) => new(
        kit,
        "x x x x | x x x x | x x x x | x x x .",
        ". x . x | x x x x | xx xx xx xx | xxxx xxxx X .",
        "xo xo xo xo | xo xo xo xo | xoxo xoxo xoxo xoxo | . . . .");
}
