/*
 * Builds the six tiers from the catalogue's stages, three to each, with the criteria for passing
 * them. A rule is a plain object of name and arguments that Wire.Tier passes on as it is, so its
 * member names are part of the answer. A stageIndex counts from zero: 2 is a tier's third stage.
 */
namespace Nivora.DevService.Data;

static class SampleTiers
{
    /// <summary>Six tiers, each harder than the last, which between them use every kind of criterion.</summary>
    public static List<Tier> Create(Catalogue catalogue)
    {
        // The stages must come easiest first, and at least 16 are needed for a sixth chunk; with
        // 18, stages[5] holds the last three.
        var stages = catalogue.TierStages.Chunk(3).ToArray();
        return
        [
            new(1, "Prelude", "#2BB3A3,#2A6FB0", stages[0],
                [Rule("averageAccuracy", new { requiredAverageAccuracy = 0.8 }), Rule("badMissCount", new { maxCount = 60 })]),
            new(2, "Sonata", "#4C8DF0,#5B45C2", stages[1],
            [
                Rule("totalScore", new { requiredTotalScore = 2_400_000 }),
                Rule("totalCombo", new { requiredTotalCombo = 80 }),
            ]),
            new(3, "Nocturne", "#7B4FD6,#2B2466", stages[2],
            [
                Rule("healthPercentage", new { requiredPercentage = 0.5 }),
                Rule("stageAccuracy", new { stageIndex = 0, requiredAccuracy = 0.92 }),
                Rule("stageCombo", new { stageIndex = 2, requiredCombo = 100 }),
            ])
            {
                // Wire.Tier describes this character without a player, hence as owned and with no
                // experience.
                Character = Character.Tovia,
            },
            new(4, "Rhapsody", "#E0568F,#7A2C8F", stages[3],
            [
                Rule("goodCount", new { maxCount = 30 }),
                Rule("stageScore", new { stageIndex = 1, requiredScore = 950_000 }),
                Rule("stageBadMissCount", new { stageIndex = 2, maxCount = 5 }),
            ]),
            new(5, "Toccata", "#F08A3C,#B02A4A", stages[4],
            [
                Rule("stageFullCombo", new { stageIndex = 0 }),
                Rule("stageGoodCount", new { stageIndex = 1, maxCount = 5 }),
                Rule("stageGreatCount", new { stageIndex = 2, maxCount = 40 }),
            ]),
            new(6, "Finale", "#C9A24A,#2A2233", stages[5],
                [Rule("fullCombo", new { }), Rule("greatCount", new { maxCount = 50 })])
            {
                Character = Character.Orlanne,
            },
        ];
    }

    /// <summary>
    /// Typed as object because each rule has arguments of a different shape; the description just
    /// repeats the name.
    /// </summary>
    static object Rule(string name, object args) => new { name, args, description = name };
}
