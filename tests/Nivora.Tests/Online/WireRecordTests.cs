/*
 * Reads JSON texts into the records of the online service and checks what is refused, what is
 * filled in and what the records derive from it. WireJson.TryRead gives null for a text that is no
 * valid record and throws AnswerTooLargeException for one past its limits. Tests that expect a
 * record go through Read, which fails on null; those that expect a refusal call TryRead
 * themselves. The texts use unquoted names, single quotes and trailing commas, so they also rely
 * on a lenient reader.
 */
using Nivora.Adventure.Quests;
using Nivora.Adventure.Rewards;
using Nivora.Levels.Online;

namespace Nivora.Tests.Online;

public class WireRecordTests
{
    /// <summary>
    /// The cases lack an object or a uid, hold a value of the wrong kind or out of range, or break
    /// off. One such field refuses the whole level, even where the uid is good.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{uid: null}")]
    [InlineData("{uid: 'a', version: 'one'}")]
    [InlineData("{uid: 'a', version: 1e99}")]
    [InlineData("{uid: 'a', size: 99999999999999999999999}")]
    [InlineData("{uid: 'a', date: 5}")]
    [InlineData("{uid: 'a', charts: {}}")]
    [InlineData("{uid: 'a', title: ")]
    public void What_is_not_a_level_is_refused(string text) => Assert.Null(WireJson.TryRead<OnlineLevel>(text));

    [Fact]
    public void A_level_whose_id_the_database_could_not_index_is_refused() =>
        Assert.Null(WireJson.TryRead<OnlineLevel>($"{{ uid: '{new string('a', 2000)}' }}"));

    [Theory]
    [InlineData("null")]
    [InlineData("undefined")]
    [InlineData("''")]
    public void Nothing_reads_as_a_null_record(string nothing)
    {
        // In place of a record, the nothing becomes an empty one; in a list it is dropped, so two
        // entries leave one chart.
        var level = Read<OnlineLevel>($"{{ uid: 'a', metadata: {nothing}, charts: [{nothing}, {{ type: 'easy' }}] }}");

        Assert.NotNull(level.Metadata);
        Assert.Equal("easy", Assert.Single(level.Charts).Type);
    }

    [Fact]
    public void Nulls_in_any_number_are_left_out_in_one_pass()
    {
        // Removing the nulls one by one from the front would move about 45 billion entries
        // (300,000 × 300,000 / 2), so a slow way shows as a test that hardly ends.
        var nulls = string.Join(',', Enumerable.Repeat("null", 300_000));

        var level = Read<OnlineLevel>($"{{ uid: 'a', charts: [{nulls}, {{ type: 'easy' }}], tags: [{nulls}] }}");

        Assert.Equal(("easy", 0), (Assert.Single(level.Charts).Type, level.Tags.Length));
    }

    [Theory]
    [InlineData("{ charts: [{}, {}, {}, {}] }", "objects and lists")]
    [InlineData("{ uid: 'aaaaaaaaaaaaaaaa' }", "a text of more than")]
    public void An_answer_past_its_limits_is_refused_as_too_large(string text, string limit)
    {
        // The first text has six parts, the outer object, the list and four objects, against a
        // limit of 3; the second has a text longer than 8. Both stay far below the 1 MiB of Bytes,
        // so that limit plays no part.
        var limits = new AnswerLimits(Bytes: 1 << 20, Parts: 3, LongestText: 8);

        var error = Assert.Throws<AnswerTooLargeException>(() => WireJson.TryRead<OnlineLevel>(new StringReader(text), limits));

        Assert.Contains(limit, error.Message);
    }

    [Fact]
    public void A_level_with_holes_still_gives_metadata()
    {
        var meta = Read<OnlineLevel>("""
            {
              uid: 'a', title: '2020-01-02T03:04:05Z', metadata: null, music: 'https://m', musicPreview: 'https://p',
              cover: { cover: 'https://c' }, bundle: { music: '', music_preview: null },
              charts: [{ type: 'extreme', difficulty: 14 }, null, { type: 'easy', difficulty: 2 }, { type: 'extreme' }]
            }
            """).GenerateLevelMeta();

        // The title looks like a date but must stay the text that was sent, not be parsed and
        // written anew.
        Assert.Equal("2020-01-02T03:04:05Z", meta.Title);
        Assert.Equal(("https://c", "", "https://p"), (meta.Background!.Path, meta.Music!.Path, meta.MusicPreview!.Path));
        // Charts come out in order of difficulty and once per type: of the two extremes, the one
        // with 14 stays.
        Assert.Equal([("easy", 2), ("extreme", 14)], meta.Charts.Select(chart => (chart.Type, chart.Difficulty)));
    }

    [Fact]
    public void The_service_cannot_name_a_file_on_the_device_as_a_picture_or_as_music()
    {
        // Four ways to point away from the web: a file address, a rooted path, an address without
        // a scheme and a drive letter. Each must read as null.
        var level = Read<OnlineLevel>("""
            { uid: 'a', music: 'file:///a.ogg', cover: { thumbnail: '/home/a.png' }, owner: { avatar: { small: '//host/a' } } }
            """);
        var badge = Read<Badge>("{ type: 'Event', metadata: { imageUrl: 'C:/a.png' } }");

        Assert.All([level.MusicUrl, level.Cover.ThumbnailUrl, level.Owner!.Avatar.SmallUrl, badge.GetImageUrl()], Assert.Null);
    }

    [Fact]
    public void Event_badges_come_newest_first_without_the_overridden_ones()
    {
        var profile = Read<FullProfile>("""
            {
              user: {},
              badges: [
                { uid: 'old', type: 'Event', date: '2020-01-01T00:00:00+09:00' },
                { uid: 'silver', type: 'Event', date: '2023-01-01T00:00:00Z' },
                { uid: 'feat', type: 'Achievement', metadata: { overrides: ['silver', 'absent'] } },
                { uid: 'new', type: 'Event', date: '2022-01-01T00:00:00Z', metadata: null },
              ]
            }
            """);

        // "feat" overrides "silver", which leaves 2022 before 2020. The override of "absent"
        // matches no badge and does no harm, nor does the null metadata of "new".
        Assert.Equal(["new", "old"], profile.GetEventBadges().Select(badge => badge.Uid));
        // The offset of +09:00 is kept as sent, not turned into UTC or local time.
        Assert.Equal(TimeSpan.FromHours(9), profile.Badges[0].Date.Offset);
    }

    /// <summary>
    /// A known name or number is taken as it is. An unknown name, null or even an object falls back
    /// to Integer instead of refusing the objective, unlike the bad fields of a level.
    /// </summary>
    [Theory]
    [InlineData("'Percentage'", ProgressType.Percentage)]
    [InlineData("2", ProgressType.TwoDecimal)]
    [InlineData("'Fraction'", ProgressType.Integer)]
    [InlineData("{ odd: [1] }", ProgressType.Integer)]
    [InlineData("null", ProgressType.Integer)]
    public void An_objective_of_an_unknown_kind_counts_in_whole_numbers(string sent, ProgressType read) =>
        Assert.Equal(read, Read<Objective>($"{{ progressType: {sent}, progress: 1 }}").ProgressType);

    [Fact]
    public void A_reward_names_its_kind_in_any_case()
    {
        var reward = Read<Reward>("{ type: 'LEVEL', value: { uid: 'a' } }");

        Assert.Equal((Reward.RewardType.Level, "a"), (reward.Type!.Value, reward.OnlineLevelValue.Uid));
    }

    /// <summary>
    /// IsType fails on null, so a refused text ends the test here and not at a later access.
    /// </summary>
    static T Read<T>(string text) where T : class => Assert.IsType<T>(WireJson.TryRead<T>(text));
}
