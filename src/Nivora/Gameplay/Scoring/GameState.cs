using Nivora.Core.Obfuscation;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Gameplay.Scoring;

/// <summary>The scoreboard of a play and, once it is completed, its result. It outlives the play's scene.</summary>
public sealed partial class GameState
{
    readonly NoteJudgement[] judgements;
    readonly HealthRules? healthRules;
    readonly TierState? tier;

    readonly SecuredDouble maxHealth;
    SecuredDouble score, accuracy, health;
    SecuredInt combo, maxCombo;

    /// <param name="tier">The run that this play is the current stage of, in mode <see cref="GameMode.Tier"/>.</param>
    public GameState(
        GameMode mode, Level level, Difficulty difficulty, int noteCount, IEnumerable<Mod> mods, TierState? tier = null)
    {
        Mode = mode;
        Level = level;
        Difficulty = difficulty;
        DifficultyLevel = level.Meta.GetDifficultyLevel(difficulty.Id);
        Mods = mods.AllowedIn(mode);
        judgements = new NoteJudgement[noteCount];
        healthRules = HealthRules.For(mode, Mods);

        this.tier = tier;
        maxHealth = tier?.Tier.Meta.MaxHealth ?? (DifficultyLevel > 0 ? DifficultyLevel * 75 : 1000);
        health = tier is { CurrentStageIndex: > 0 } ? tier.Health : MaxHealth;
        tier?.Register(this);
    }

    public GameMode Mode { get; }
    public Level Level { get; }
    public Difficulty Difficulty { get; }
    public int DifficultyLevel { get; }

    /// <summary>Tells the service which chart and storyboard files were played.</summary>
    public string ChartChecksum { get; init; } = "";

    /// <summary>The mods that count in this mode. The offset calibration switches Auto while it plays.</summary>
    public HashSet<Mod> Mods { get; }

    /// <summary>Whether the strict windows and the ranked scoring apply, as they do in every mode but Practice.</summary>
    public bool IsRanked => Mode != GameMode.Practice;

    public bool IsStarted { get; set; }

    /// <summary>False before the start and while paused. It stays true after completion and after failure.</summary>
    public bool IsPlaying { get; set; }
    public bool IsCompleted { get; private set; }
    public bool IsFailed { get; private set; }
    public bool IsReadyToExit { get; set; }

    /// <summary>Raised by a judgement; the play fails in its next frame.</summary>
    public bool ShouldFail { get; private set; }

    public int NoteCount => judgements.Length;
    public int ClearCount { get; private set; }

    /// <summary>By note id.</summary>
    public IReadOnlyList<NoteJudgement> Judgements => judgements;

    public double Score => score;

    /// <summary>From 0 to 1, over the notes judged so far.</summary>
    public double Accuracy => accuracy;
    public int Combo => combo;
    public int MaxCombo => maxCombo;

    public bool UseHealthSystem => healthRules != null;
    public double Health => health;
    public double MaxHealth => maxHealth;
    public double HealthPercentage => MaxHealth > 0 ? Health / MaxHealth : 0;

    public IReadOnlyDictionary<NoteGrade, int> GradeCounts =>
        NoteGradeExtensions.FinalGrades.ToDictionary(grade => grade, grade => Result.Count(note => note.Grade == grade));

    public int EarlyCount => Result.Count(note => IsOffBeat(note) && note.Error < 0);
    public int LateCount => Result.Count(note => IsOffBeat(note) && note.Error > 0);
    public double AverageTimingError => TimingStatistics.Of(Result).Average;
    public double StandardTimingError => TimingStatistics.Of(Result).StandardDeviation;

    NoteJudgement[] Result => IsCompleted ? judgements : throw new InvalidOperationException("The play is not completed.");

    public bool IsJudged(int noteId) => judgements[noteId].IsJudged;

    public void OnComplete() => IsCompleted = true;

    public void OnFail()
    {
        IsFailed = true;
        tier?.IsFailed = true;
    }

    static bool IsOffBeat(NoteJudgement note) => note.Grade is not (NoteGrade.Miss or NoteGrade.Perfect);
}
