using Nivora.Gameplay.Tiers;
using Nivora.Levels;

namespace Nivora.Gameplay;

/// <summary>What is about to be played.</summary>
/// <param name="Tier">The run that the play is a stage of, if it is one.</param>
sealed record PlaySelection(GameMode Mode, Level Level, Difficulty Difficulty, TierState? Tier = null)
{
    /// <summary>Reads what the menus have chosen. In a tier this moves the run on to its next stage.</summary>
    public static async Task<PlaySelection> Take() => Context.SelectedGameMode switch
    {
        GameMode.Unspecified => throw new InvalidOperationException("Game mode not specified"),
        GameMode.Tier => NextStage(),
        GameMode.GlobalCalibration => await OffsetGuide(),
        var mode => new(mode, Context.SelectedLevel ?? throw Missing("level"), Context.SelectedDifficulty),
    };

    static PlaySelection NextStage()
    {
        var run = Context.TierState ?? throw Missing("tier");
        if (run.IsFailed || run.IsCompleted)
            Context.TierState = run = new TierState(run.Tier);

        var level = run.Tier.Meta.Stages[++run.CurrentStageIndex].ToLevel(LevelType.Tier, resolveLocalLevel: true);
        return new(GameMode.Tier, level, Difficulty.Parse(level.Meta.Charts[^1].Type), run);
    }

    /// <summary>
    /// Starts installing and loading the offset guide for a calibration that is about to be played, which then takes it: the
    /// first start does so while the rest of its work goes on.
    /// </summary>
    public static void PrepareOffsetGuide() => App.Current.State<Prepared>().OffsetGuide ??= LoadOffsetGuide();

    static async Task<PlaySelection> OffsetGuide()
    {
        var prepared = App.Current.State<Prepared>();
        var loading = prepared.OffsetGuide ?? LoadOffsetGuide();
        prepared.OffsetGuide = null;
        var level = await loading ?? throw Missing("offset guide");
        return new(GameMode.GlobalCalibration, level, level.Meta.GetEasiestDifficulty()!);
    }

    static Task<Level?> LoadOffsetGuide() =>
        Context.LevelManager.LoadOrInstallBuiltInLevel(BuiltInData.GlobalCalibrationModeLevelId, LevelType.Temp);

    static InvalidOperationException Missing(string what) => new($"There is no {what} to play");

    sealed class Prepared
    {
        public Task<Level?>? OffsetGuide;
    }
}
