namespace Nivora.DevService.Data;

/// <summary>An event, which leads to a level or to a collection. Its uid also names its adventure.</summary>
sealed record Event(string Uid, string Title, string Slogan, DateTimeOffset Start, Level Artwork)
{
    public const string LanternFestival = "lantern-festival";
    public const string AuroraCup = "aurora-cup";
    public const string Starfall = "starfall";

    /// <summary>The colour of its logo, in degrees.</summary>
    public float Hue { get; init; } = 265;

    public Level? Level { get; init; }
    public Collection? Collection { get; init; }

    /// <summary>The last has not begun, so it is locked.</summary>
    public static List<Event> CreateSamples(Catalogue catalogue, DateTimeOffset now)
    {
        var today = new DateTimeOffset(now.Date, TimeSpan.Zero);
        var lanterns = catalogue.Find("io.nivora.lantern_night");
        return
        [
            new(LanternFestival, "Lantern Festival", "A thousand wishes, one song", today.AddDays(-6), lanterns)
            {
                Level = lanterns,
                Hue = 32,
            },
            new(AuroraCup, "Aurora Cup", "Six levels under the northern lights", today.AddDays(-12),
                catalogue.Find("io.nivora.polar_hymn"))
            {
                Collection = catalogue.Collections[^1],
                Hue = 160,
            },
            new(Starfall, "Starfall", "Look up. It begins soon", today.AddDays(20), catalogue.Find("io.nivora.far_orbit")),
        ];
    }
}
