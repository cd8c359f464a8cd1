using Nivora.Gameplay.Charts;

namespace Nivora.Gameplay.Scoring;

public sealed partial class GameState
{
    bool isFullScorePossible = true;
    double accumulatedAccuracy;

    /// <summary>What a ranked note is worth, from 0 to 1: it drops with each slip and recovers with each hit.</summary>
    public double NoteScoreMultiplier { get; private set; } = 1;

    /// <summary>Enters a note's verdict. A second verdict on a note, or one after the play has ended, changes nothing.</summary>
    public void Judge(ChartModel.Note note, JudgeData verdict)
    {
        if (IsCompleted || IsFailed || IsJudged(note.Id))
            return;

        var grade = verdict.Grade;
        ClearCount++;
        judgements[note.Id] = new NoteJudgement(IsJudged: true, grade, verdict.Error);
        if (grade < (IsRanked ? NoteGrade.Perfect : NoteGrade.Great))
            isFullScorePossible = false;

        combo = grade.KeepsCombo() ? Combo + 1 : 0;
        maxCombo = Math.Max(MaxCombo, Combo);
        score = Limit(IsRanked ? RankedScoreAfter(verdict) : PracticeScoreAfter(grade));

        accumulatedAccuracy += Raised(grade.GetAccuracyWeight(), verdict);
        accuracy = accumulatedAccuracy / ClearCount;

        if (healthRules != null)
            health = healthRules.Apply(Health, MaxHealth, note.Type, grade, IsRanked);
        tier?.OnJudged(grade, Health);

        ShouldFail |= (UseHealthSystem && Health <= 0)
            || (Mods.Contains(Mod.AP) && grade != NoteGrade.Perfect)
            || (Mods.Contains(Mod.FC) && !grade.KeepsCombo());
    }

    /// <summary>Nine tenths of a practice score are for the grades, and one tenth is for the combo.</summary>
    double PracticeScoreAfter(NoteGrade grade)
    {
        var sumOfAllCombos = NoteCount * (NoteCount + 1.0) / 2;
        return Score + (900_000.0 / NoteCount * grade.GetScoreWeight(ranked: false) + 100_000 / sumOfAllCombos * Combo);
    }

    double RankedScoreAfter(JudgeData verdict)
    {
        var step = verdict.Grade switch
        {
            NoteGrade.Perfect => 0.004,
            NoteGrade.Great => 0.002,
            NoteGrade.Good => 0.001,
            NoteGrade.Bad => -0.025,
            _ => -0.05,
        };
        NoteScoreMultiplier = Math.Clamp(NoteScoreMultiplier + Math.Sqrt(NoteCount) / 3 * step, 0, 1);
        var weight = Raised(verdict.Grade.GetScoreWeight(ranked: true), verdict);
        return Score + ScoreGrades.FullScore / NoteCount * weight * NoteScoreMultiplier;
    }

    /// <summary>In ranked play a Great is worth more the nearer it came to a Perfect, whose weight is 1.</summary>
    double Raised(double weight, JudgeData verdict) =>
        IsRanked && verdict.Grade == NoteGrade.Great ? weight + (1 - weight) * verdict.GreatGradeWeight : weight;

    /// <summary>The full score goes to a flawless play and to no other, whatever rounding has made of the sum.</summary>
    double Limit(double sum)
    {
        if (!isFullScorePossible)
            return sum >= ScoreGrades.FullScore ? ScoreGrades.FullScore - 1 : sum;

        return sum > 999_500 && ClearCount == NoteCount ? ScoreGrades.FullScore : Math.Min(sum, ScoreGrades.FullScore);
    }
}
