/*
 * Maps level ids to the scenes that paint their covers and turns one scene into JPEG bytes. Paint
 * makes a fresh painter, hands it to the scene and encodes the result; an id that is not in the
 * table throws.
 */
using Nivora.Content.Art.Painting;
using SkiaSharp;

namespace Nivora.Content.Art;

/// <summary>The covers of the shipped levels. They carry no lettering: the game writes the title over them.</summary>
static partial class Covers
{
    static readonly Dictionary<string, Action<Painter>> ByLevelId = new()
    {
        ["io.nivora.tutorial"] = DawnLake,
        ["io.nivora.ecstatic"] = NeonCity,
        ["io.nivora.8bit_adventurer"] = PixelCastle,
        ["brisel.offset_guide"] = Metronome,
        ["skillmode.space"] = RingedPlanet,
        ["skillmode.midnight"] = Rooftops,
        ["skillmode.promise"] = PaperBoats,
        ["skillmode.neutralize"] = CalmWaves,
        ["skillmode.specter"] = Wisps,
        ["skillmode.quartzia"] = CrystalCave,
        ["skillmode.arise"] = Balloons,
        ["skillmode.embrace"] = SunsetSea,
        ["skillmode.howling"] = WolfMoon,
        ["skillmode.catchingup"] = Highway,
        ["skillmode.yumend"] = Lanterns,
        ["skillmode.goodworld"] = FloatingIslands,
        ["skillmode.hypocrisy"] = BrokenMirror,
        ["skillmode.antinomia"] = TwoSuns,
        ["skillmode.thebigblack"] = BlackHole,
    };

    /// <summary>The level's cover as a JPEG of 1920 x 1080.</summary>
    public static byte[] Paint(string levelId)
    {
        // The seed is the sum of the character codes, "ab" giving 97 + 98 = 195. A string's
        // GetHashCode would not do, as it changes from one run to the next.
        using var painter = new Painter(seed: levelId.Sum(letter => letter));
        ByLevelId[levelId](painter);
        return painter.Encode(SKEncodedImageFormat.Jpeg);
    }
}
