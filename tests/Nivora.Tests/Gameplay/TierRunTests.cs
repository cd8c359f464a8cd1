/*
 * Follows a tier from stage to stage and checks its health, combo, completion and criteria without
 * an app, except where descriptions are read. Run makes a TierState, and Play sends one stage
 * through it on a board from ScoringTests. The board shares the run, so its judgements change the
 * run's health and combo as they happen. Criteria are parsed from a name and JSON arguments and
 * can be judged at any point.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels.Online;
using static Nivora.Gameplay.NoteGrade;
using static Nivora.Gameplay.Tiers.Criteria.CriterionState;

namespace Nivora.Tests.Gameplay;

public class TierRunTests
{
    static Criterion Parse(string name, string args) => Criterion.Parse(new() { Name = name, Args = JObject.Parse(args) });

    /// <summary>
    /// The criteria go in already parsed, and the stages are empty levels because only their number
    /// matters here. Full health is 1000.
    /// </summary>
    static TierState Run(int stages, double threshold = 0.5, params Criterion[] criteria) => new(new TierData
    {
        Meta = new()
        {
            Stages = [.. Enumerable.Range(0, stages).Select(_ => new OnlineLevel())],
            MaxHealth = 1000,
            ThresholdAccuracy = threshold,
            ParsedCriteria = [.. criteria],
        },
    });

    static void Play(TierState run, params NoteGrade[] grades)
    {
        // The order matters: the index moves first, so the first call plays stage 0; the board is
        // completed next, which opens its results; only then does the run close the stage.
        run.CurrentStageIndex++;
        ScoringTests.Judge(ScoringTests.Board(grades.Length, GameMode.Tier, run), grades).OnComplete();
        run.OnStageComplete();
    }

    [Fact]
    public void Health_and_combo_carry_over_and_health_recovers_between_stages()
    {
        var run = Run(stages: 2);

        Play(run, Miss, Miss, Perfect, Perfect);
        // Two Misses take 200 and two Perfects give back 2, leaving 802. Between stages 30 % of
        // the missing 198 returns, 59.4, which makes 861.4.
        Assert.Equal(802 + 198 * 0.3, run.Health, 1e-6);

        Play(run, Perfect, Perfect);
        // Two more Perfects add 2. Nothing is recovered after the last stage.
        Assert.Equal(804 + 198 * 0.3, run.Health, 1e-6);
        // The combo of 2 runs on into the next stage and reaches 4. Completion fits an average
        // accuracy of (0.5 + 1) / 2 = 0.75, halfway from the threshold of 0.5 to full accuracy.
        Assert.Equal((4, 1.5), (run.MaxCombo, run.Completion));
    }

    /// <summary>
    /// A threshold of 1 leaves no span between itself and full accuracy, so a share of that span
    /// would be a division by zero. The result must still be 2 for a flawless run and 1 for a
    /// lesser one.
    /// </summary>
    [Theory]
    [InlineData(Perfect, 2)]
    [InlineData(Great, 1)]
    public void A_threshold_of_full_accuracy_gives_a_number(NoteGrade grade, double completion)
    {
        var run = Run(stages: 1, threshold: 1);
        Play(run, grade);

        Assert.Equal(completion, run.Completion);
    }

    [Fact]
    public void A_tier_of_four_stages_ends_after_three()
    {
        var run = Run(stages: 4);
        for (var stage = 0; stage < 3; stage++)
            Play(run, Perfect);

        Assert.True(run.IsCompleted);
    }

    /// <summary>
    /// The first stage has one Bad, one Good and a combo of 2; the second has one Great and takes
    /// the combo to 4. A limit can be broken early but is met only at the end, since more slips may
    /// follow. Stage indices count from zero, and a stage that is never played stays undetermined.
    /// The second stage scores exactly the 975,000 asked for, which is enough, and the number may
    /// be given as a string.
    /// </summary>
    [Theory]
    [InlineData("goodCount", "{maxCount: 1}", Undetermined, Passed)]
    [InlineData("greatCount", "{maxCount: 0}", Undetermined, Failed)]
    [InlineData("badMissCount", "{maxCount: 0}", Failed, Failed)]
    [InlineData("fullCombo", "{ignored: 1}", Failed, Failed)]
    [InlineData("healthPercentage", "{requiredPercentage: 0.9}", Undetermined, Passed)]
    [InlineData("totalCombo", "{requiredTotalCombo: 4}", Undetermined, Passed)]
    [InlineData("totalScore", "{requiredTotalScore: 1900000}", Undetermined, Failed)]
    [InlineData("averageAccuracy", "{requiredAverageAccuracy: 0.6}", Undetermined, Passed)]
    [InlineData("stageAccuracy", "{stageIndex: 0, requiredAccuracy: 0.6}", Failed, Failed)]
    [InlineData("stageScore", "{stageIndex: 1, requiredScore: '975000'}", Undetermined, Passed)]
    [InlineData("stageCombo", "{stageIndex: 0, requiredCombo: 2}", Passed, Passed)]
    [InlineData("stageGoodCount", "{stageIndex: 0, maxCount: 0}", Failed, Failed)]
    [InlineData("stageGreatCount", "{stageIndex: 0, maxCount: 0}", Passed, Passed)]
    [InlineData("stageBadMissCount", "{stageIndex: 7, maxCount: 0}", Undetermined, Undetermined)]
    [InlineData("stageFullCombo", "{stageIndex: 1}", Undetermined, Passed)]
    public void A_criterion_is_decided_as_soon_as_it_can_be(string name, string args, CriterionState midway, CriterionState last)
    {
        var criterion = Parse(name, args);
        var run = Run(stages: 2, criteria: criterion);

        Play(run, Bad, Good, Perfect);
        // The run has failed exactly when its only criterion has.
        Assert.Equal((midway, midway == Failed), (criterion.Judge(run), run.IsFailed));

        Play(run, Great, Perfect);
        // The average accuracy, about 0.68, is above the threshold of 0.5, so whether completion
        // reaches 1 depends on the criterion alone.
        Assert.Equal((last, last == Passed), (criterion.Judge(run), run.Completion >= 1));
    }

    [Fact]
    public void Every_criterion_is_open_at_first_passed_by_a_flawless_run_and_failed_by_a_poor_one()
    {
        // One set of arguments serves all the names, since a criterion ignores those it does not
        // use.
        const string Arguments = """
            {stageIndex: 0, maxCount: 0, requiredPercentage: 1, requiredTotalCombo: 3, requiredCombo: 3,
             requiredTotalScore: 1000000, requiredScore: 1000000, requiredAverageAccuracy: 1, requiredAccuracy: 1}
            """;
        string[] names =
        [
            "goodCount", "greatCount", "badMissCount", "fullCombo", "healthPercentage", "totalCombo", "totalScore",
            "averageAccuracy", "stageAccuracy", "stageScore", "stageCombo", "stageGoodCount", "stageGreatCount",
            "stageBadMissCount", "stageFullCombo",
        ];
        var (fresh, flawless, poor) = (Run(stages: 1), Run(stages: 1), Run(stages: 1));
        Play(flawless, Perfect, Perfect, Perfect);
        Play(poor, Great, Good, Bad);

        // The expected states stand in the order fresh, flawless, poor. Parse runs once for each
        // name, and the same criterion then judges all three runs, so it must not remember
        // anything from one to the next.
        Assert.All(names, name => Assert.Equal(
            [Undetermined, Passed, Failed], new[] { fresh, flawless, poor }.Select(Parse(name, Arguments).Judge)));
    }

    [Fact]
    public void A_criterion_describes_itself()
    {
        // Nothing reads the variable; it keeps the engine alive until the descriptions have been
        // compared.
        using var app = new TestEngine();

        Assert.Equal("Finish with at least 90.00% health", Parse("healthPercentage", "{requiredPercentage: 0.9}").Description);
        Assert.Equal("Full combo in the 3rd stage", Parse("stageFullCombo", "{stageIndex: 2}").Description);
        // 0.99999 is cut to 99.99% and not rounded to 100.00%, which would ask for more than the
        // criterion does. Ordinals are one above the index.
        Assert.Equal(
            "An accuracy of at least 99.99% in the 1st stage",
            Parse("stageAccuracy", "{stageIndex: 0, requiredAccuracy: 0.99999}").Description);
    }

    [Fact]
    public void A_criterion_that_cannot_be_understood_is_an_error()
    {
        // Names are matched with their case, so goodCount is known and GoodCount is not. The
        // second call fails because stageIndex is missing.
        Assert.Throws<ArgumentOutOfRangeException>(() => Parse("GoodCount", "{maxCount: 1}"));
        Assert.Throws<JsonSerializationException>(() => Parse("stageScore", "{requiredScore: 1}"));
    }
}
