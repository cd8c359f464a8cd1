/*
 * Covers a level's metadata: lenient reading, sorting of charts, fallbacks for absent values,
 * validation with its remapping of old difficulties, and the signs shown for numbers off the
 * scale.
 */
using Nivora.Levels;

namespace Nivora.Tests.Levels;

public class LevelMetaTests
{
    [Fact]
    public void A_hand_written_file_is_read_sorted_and_written_back_under_the_same_keys()
    {
        // The byte order mark, comment, trailing comma, unknown key, null chart and date-like
        // title must neither stop the read nor alter a value.
        var meta = Json.Read<LevelMeta>("\uFEFF" + """
            { // Authors leave comments and trailing commas.
              "id": "a", "title_localized": "2020-01-02T03:04:05", "music": { "path": "main.ogg" }, "unknown": 1,
              "charts": [
                { "type": "hard", "music_override": {}, "storyboard": {} },
                { "type": "easy", "name": "first", "music_override": { "path": "short.ogg" } },
                { "type": "EXTREME" }, null, { "type": "easy", "name": "second" },
              ],
            }
            """);
        meta.SortCharts();
        // Going through ToJson and back makes the checks below cover the written keys too. By now
        // the unknown type, the null and the second easy chart are gone.
        meta = Json.Read<LevelMeta>(meta.ToJson());

        Assert.Equal([("easy", "first"), ("hard", null)], meta.Charts.Select(chart => (chart.Type, chart.Name)));
        Assert.Equal((1, 1, "2020-01-02T03:04:05"), (meta.SchemaVersion, meta.Version, meta.TitleLocalized));
        // The hard chart's override has no path, so it falls back to the level's main.ogg.
        Assert.Equal(("short.ogg", "main.ogg"), (meta.GetMusicPath("easy"), meta.GetMusicPath("hard")));
        // An empty storyboard object gets the default file name, while an absent one stays null.
        Assert.Equal([null, "storyboard.json"], meta.Charts.Select(chart => chart.Storyboard?.Path));
        Assert.Equal(-1, meta.GetDifficultyLevel("extreme"));
        Assert.Contains("\"music_preview\":null", meta.ToJson());
    }

    /// <summary>
    /// Under schema 1, for example, 4 becomes 6, 10 and 12 both become 15, and negatives become 0.
    /// Schema 2 keeps even -3 and 20 as written.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { -3, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 12, 13 },
        new[] { 0, 0, 2, 3, 4, 6, 8, 10, 11, 12, 14, 15, 15, 16 })]
    [InlineData(2, new[] { -3, 1, 20 }, new[] { -3, 1, 20 })]
    public void Only_the_first_schema_has_its_difficulties_remapped(int schema, int[] written, int[] expected)
    {
        var meta = new LevelMeta
        {
            Id = "a",
            SchemaVersion = schema,
            Charts = [.. written.Select(number => new LevelMeta.ChartSection { Type = "easy", Difficulty = number })],
        };

        Assert.True(meta.Validate());
        Assert.Equal(expected, meta.Charts.Select(chart => chart.Difficulty));
    }

    [Fact]
    public void Difficulty_numbers_outside_the_scale_are_shown_by_signs() =>
        Assert.Equal(["?", "?", "1", "15", "15+"], new[] { -1, 0, 1, 15, 16 }.Select(Difficulty.ConvertToDisplayLevel));
}
