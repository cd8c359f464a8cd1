namespace Nivora.DevService.Data;

sealed record Character(string Id, string Name, string Description, string LevelUid)
{
    /// <summary>The game knows its default character by this id.</summary>
    public static readonly Character Mireth = new(
        "5eca012ff308e7638835dec7", "Mireth", "She hears a melody in everything, and would love to show you.",
        "io.nivora.tutorial");

    /// <summary>Locked until her quest is done.</summary>
    public static readonly Character Tovia = new(
        Dice.IdOf("Tovia"), "Tovia", "A patient teacher who never misses a beat, and never lets you off one.",
        "io.nivora.daybreak");

    /// <summary>Her bundles do not ship with the game: choosing her downloads them.</summary>
    public static readonly Character Orlanne = new(
        Dice.IdOf("Orlanne"), "Orlanne", "She sleeps through the quiet passages and wakes when the music swells.",
        "io.nivora.reverie");

    /// <summary>A variant with scenery of its own, and bundles to download.</summary>
    public static readonly Character MirethLantern = new(
        Dice.IdOf("MirethLantern"), "Mireth", "On festival nights she carries a wish for every song she has ever loved.",
        "io.nivora.lantern_night")
    {
        Variant = "Lantern",
    };

    public static readonly Character[] All = [Mireth, Tovia, Orlanne, MirethLantern];

    /// <summary>Null for the standard one among the characters of a name.</summary>
    public string? Variant { get; init; }

    public string Asset => Name + Variant;

    public string QuestId => Name.ToLowerInvariant();
}
