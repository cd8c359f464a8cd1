/*
 * Pairs shipped packages with new titles in four fixed tables, beside a list of artist names. A
 * source may stand in several tables and more than once in the same one, so a few packages yield
 * many levels, and only the title tells such entries apart. The order of entries carries meaning:
 * TierStages is cut into threes by SampleTiers, and the first eighteen entries of Community name
 * eighteen different sources before any comes round again. An entry without a native title leaves
 * it null.
 */
namespace Nivora.DevService.Data;

/// <summary>The names under which the shipped packages are re-issued. Each title suits its source's picture.</summary>
static class SampleLevels
{
    /// <summary>
    /// The names mix scripts and hold an ampersand, a full stop and a lower-case start, so whatever
    /// shows or writes them must handle Unicode and escape them for its format.
    /// </summary>
    public static readonly string[] Artists =
    [
        "Amber Circuit", "Kestrel & Finch", "DJ Marmalade", "The Paper Satellites", "小夜曲工房", "Velvet Algorithm",
        "Nine Lanterns", "Lowtide", "Miro Halvard feat. Ennis", "Полярная станция", "Glass Harbour", "tiny orchestra",
    ];

    /// <summary>Four pages of twelve and a part of a fifth.</summary>
    public static readonly Sample[] Community =
    [
        new("ecstatic", "Neon Boulevard"), new("promise", "Paper Wishes"), new("space", "Ring Runner"),
        new("quartzia", "Crystal Garden", "水晶の庭"), new("catchingup", "Overdrive"), new("midnight", "Rooftop Waltz"),
        new("arise", "Up and Away"), new("8bit_adventurer", "Continue?"), new("specter", "Will-o'-the-Wisp"),
        new("embrace", "Coral Horizon"), new("howling", "Northern Veil"), new("yumend", "Lantern Sky", "灯籠の空"),
        new("goodworld", "Archipelago in the Sky"), new("hypocrisy", "Seven Years' Luck"), new("antinomia", "Binary Sunset"),
        new("thebigblack", "Accretion"), new("neutralize", "Slow Tide"), new("tutorial", "Lakeside Morning"),
        new("space", "Gravity Assist"), new("midnight", "Moonlit City", "月下之城"), new("specter", "Foxfire"),
        new("ecstatic", "Last Train Downtown"), new("embrace", "Solar Wind"), new("arise", "Hot Air"),
        new("quartzia", "Geode"), new("8bit_adventurer", "Castle of Eight Bits"), new("promise", "River of Lights", "빛의 강"),
        new("howling", "Lone Cry"), new("catchingup", "Long Exposure"), new("neutralize", "Sine of the Times"),
        new("goodworld", "Sky Ferry"), new("yumend", "Ember Post"), new("antinomia", "Frostfire"),
        new("hypocrisy", "Kaleidoscope"), new("tutorial", "Still Water"), new("thebigblack", "Singularity"),
        new("midnight", "Cat on the Tiles"), new("arise", "A Very Long Way Home (Extended Sunrise Mix)"),
        new("space", "Apogee"), new("embrace", "White Night", "Белая ночь"), new("ecstatic", "Synth City"),
        new("quartzia", "Prism Break"), new("specter", "Hollow Grove"), new("promise", "Origami Fleet"),
        new("8bit_adventurer", "Extra Life"), new("howling", "Tundra Song"), new("goodworld", "Driftland"),
        new("catchingup", "Redline"), new("yumend", "Half Asleep"), new("neutralize", "Flatline Lullaby"),
        new("antinomia", "Equinox"), new("hypocrisy", "Shards"), new("tutorial", "Alpenglow"), new("thebigblack", "Void"),
    ];

    /// <summary>
    /// The catalogue's list of the same name goes into each sample player's library in
    /// SamplePlayers.GiveHistory, the demo account's included. The sources also occur in Community,
    /// where "arise" is "Up and Away" and not "Daybreak", so a source alone does not identify a
    /// level.
    /// </summary>
    public static readonly Sample[] Granted =
        [new("arise", "Daybreak"), new("promise", "Reverie"), new("goodworld", "Skyward")];

    /// <summary>
    /// These sources return in Community as well: "yumend" is "Lantern Sky" there and "Lantern
    /// Night" here. A new entry needs a title of its own to stay distinguishable.
    /// </summary>
    public static readonly Sample[] OfEvents =
    [
        new("yumend", "Lantern Night"), new("howling", "Polar Hymn"), new("space", "Far Orbit"), new("ecstatic", "Afterglow"),
    ];

    /// <summary>Three to a tier, easiest first.</summary>
    public static readonly Sample[] TierStages =
    [
        new("space", "Lift-off"), new("midnight", "Small Hours"), new("promise", "Vow"),
        new("neutralize", "Balance"), new("specter", "Apparition"), new("quartzia", "Facet"),
        new("arise", "Ascent"), new("embrace", "Halo"), new("howling", "Gale"),
        new("howling", "Blizzard"), new("catchingup", "Pursuit"), new("yumend", "Daydream"),
        new("yumend", "Awakening"), new("goodworld", "Eden"), new("hypocrisy", "Masquerade"),
        new("hypocrisy", "Fracture"), new("antinomia", "Paradox"), new("thebigblack", "Abyss"),
    ];

    /// <summary><paramref name="Source"/> is the end of a shipped level's id.</summary>
    public sealed record Sample(string Source, string Title, string? NativeTitle = null);
}
