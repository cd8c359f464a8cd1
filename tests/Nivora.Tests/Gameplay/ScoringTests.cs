/*
 * Checks the arithmetic of score, accuracy, health and results on a bare GameState, without an
 * app. Board makes a state for a given number of notes, Judge feeds it grades in order, and the
 * tests read the totals. Both helpers are internal because the tier tests build their stages with
 * them. Results such as GradeCounts can be read only after OnComplete.
 */
using CsCheck;
using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using static Nivora.Gameplay.NoteGrade;

namespace Nivora.Tests.Gameplay;

public class ScoringTests
{
    /// <summary>The scoreboard of a chart of difficulty 12, so of 900 health.</summary>
    internal static GameState Board(int notes, GameMode mode = GameMode.Standard, TierState? tier = null, params Mod[] mods)
    {
        var meta = new LevelMeta { Id = "scored", Charts = [new() { Type = LevelMeta.Hard, Difficulty = 12 }] };
        return new GameState(mode, new Level(LevelType.Temp, meta, new LevelRecord(), null), Difficulty.Hard, notes, mods, tier);
    }

    internal static GameState Judge(GameState state, params IEnumerable<NoteGrade> grades)
    {
        // ClearCount serves as the id of the next note, so a call goes on where the last one
        // stopped. Ids must not repeat, because a second judgement of the same note is ignored.
        foreach (var grade in grades)
            state.Judge(new ChartModel.Note { Id = state.ClearCount }, new JudgeData(grade, GreatGradeWeight: 0.5));
        return state;
    }

    /// <summary>
    /// Of four notes each is worth 250,000 points and a quarter of the accuracy. In standard mode a
    /// Great of weight 0.5 loses 5 % of its points and counts 0.85 towards accuracy; a Good keeps
    /// half its points and counts 0.3. A Miss loses all 250,000 and another 14,666.7 as the combo
    /// breaks, leaving a longest run of 2.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Standard, Perfect, 1_000_000, 1, 4)]
    [InlineData(GameMode.Standard, Great, 987_500, 0.9625, 4)]
    [InlineData(GameMode.Standard, Good, 875_000, 0.825, 4)]
    [InlineData(GameMode.Standard, Miss, 735_333.3, 0.75, 2)]
    [InlineData(GameMode.Practice, Great, 1_000_000, 0.925, 4)]
    [InlineData(GameMode.Practice, Bad, 782_500, 0.75, 2)]
    public void One_slip_in_four_notes_costs(GameMode mode, NoteGrade slip, double score, double accuracy, int maxCombo)
    {
        var state = Judge(Board(4, mode), Perfect, slip, Perfect, Perfect);

        Assert.Equal(score, state.Score, 0.1);
        Assert.Equal(accuracy, state.Accuracy, 1e-9);
        Assert.Equal(maxCombo, state.MaxCombo);
    }

    [Fact]
    public void The_full_score_goes_to_flawless_plays_and_to_no_others() =>
        Gen.Select(Gen.Int[1, 3000], Gen.Bool).Sample((notes, flawless) =>
        {
            var state = Judge(Board(notes), Enumerable.Repeat(Perfect, notes - 1));
            // A Great of weight 1 is so close to Perfect that it may cost no more than one point,
            // yet it must not round up to a million. With one note the sequence above is empty and
            // this is the only judgement.
            state.Judge(new ChartModel.Note { Id = notes - 1 }, new JudgeData(flawless ? Perfect : Great, GreatGradeWeight: 1));
            return flawless ? state.Score == 1_000_000 : state.Score is >= 999_999 and < 1_000_000;
        });

    /// <summary>
    /// Losses are shares of the 900 health: 72 is 8 %, 36 is 4 % and 9 is 1 %. Calibration takes
    /// none. AP and FC leave the health alone and set ShouldFail, AP from a Great on, FC only when
    /// the combo breaks.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Standard, Mod.Hard, Miss, 828, false)]
    [InlineData(GameMode.Standard, Mod.ExHard, Good, 864, false)]
    [InlineData(GameMode.Practice, Mod.Hard, Great, 891, false)]
    [InlineData(GameMode.Calibration, Mod.Hard, Miss, 900, false)]
    [InlineData(GameMode.Standard, Mod.AP, Great, 900, true)]
    [InlineData(GameMode.Standard, Mod.FC, Good, 900, false)]
    [InlineData(GameMode.Standard, Mod.FC, Bad, 900, true)]
    public void Mods_take_health_or_fail_the_play(GameMode mode, Mod mod, NoteGrade grade, double health, bool fails)
    {
        var state = Judge(Board(10, mode, mods: mod), grade);

        Assert.Equal(health, state.Health, 1e-6);
        Assert.Equal(fails, state.ShouldFail);
    }

    [Fact]
    public void A_tier_spares_a_player_who_is_nearly_out() =>
        Assert.Equal(170, HealthRules.Tier.Apply(health: 200, maxHealth: 1000, NoteType.Click, Bad, ranked: true), 1e-6);

    [Fact]
    public void The_result_counts_each_note_once_and_only_after_completion()
    {
        var state = Board(3);
        state.Judge(new ChartModel.Note { Id = 0 }, new JudgeData(Great, Error: -0.06));
        // Note 0 already has its grade, so this Miss changes nothing.
        state.Judge(new ChartModel.Note { Id = 0 }, new JudgeData(Miss));
        state.Judge(new ChartModel.Note { Id = 1 }, new JudgeData(Perfect, Error: 0.03));
        Assert.Throws<InvalidOperationException>(() => state.GradeCounts);

        state.OnComplete();
        state.Judge(new ChartModel.Note { Id = 2 }, new JudgeData(Perfect));

        // Note 2 was judged after completion and so too late: it counts in the last place as a
        // note never hit. The counts add up to the three notes.
        Assert.Equal([1, 1, 0, 0, 1], state.GradeCounts.Values);
        // The Perfect was 0.03 s late but is not counted as late; only the Great counts, as early.
        Assert.Equal((1, 0), (state.EarlyCount, state.LateCount));
        // The unjudged note enters with an error of zero: (-0.06 + 0.03 + 0) / 3 = -0.01. The
        // deviations are -0.05, 0.04 and 0.01, and the root of their mean square, 0.0042 / 3, is
        // 0.0374.
        Assert.Equal(-0.01, state.AverageTimingError, 1e-9);
        Assert.Equal(0.0374, state.StandardTimingError, 1e-4);
    }
}
