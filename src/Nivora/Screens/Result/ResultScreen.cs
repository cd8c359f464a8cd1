/*
 * Takes the finished play from Context when the screen becomes active, saves it on the device,
 * fills the board and then starts the online work as tasks. With a signed-in player online,
 * UploadRecord runs and shows the buttons when it is done; otherwise they appear at once. Without
 * a completed play the screen only waits for the running change to end and leaves. What reads
 * gameState, Level and IsGoodPlay included, depends on that first step.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Scoring;
using Nivora.Levels;
using Nivora.Screens.Account;
using Nivora.Screens.Launching;

namespace Nivora.Screens.Result;

/// <summary>Shows, saves and uploads the play that has just ended. It serves one result, outside the history.</summary>
public sealed partial class ResultScreen : Screen
{
    public const string Id = "Result";

    /// <summary>Only the distribution for mainland China shows it, so it is not translated.</summary>
    const string CalibrationTip = "提示：\n如果感觉手感不对劲的话，有可能需要设置谱面偏移。可以在准备界面的设置菜单中进入校正模式。";

    GameState gameState = null!;

    Level Level => gameState.Level;

    bool IsGoodPlay => ScoreGrades.From(gameState.Score) >= ScoreGrade.A;

    public override string GetId() => Id;

    public override void OnScreenChangeStarted(Screen? from, Screen to)
    {
        base.OnScreenChangeStarted(from, to);
        if (from == this)
            ResultBackdrop.Dismiss();
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        // The play is taken out of Context below, so becoming active again finds nothing, does not
        // count or upload it twice, and leaves.
        if (Context.GameState is not { IsCompleted: true } play)
        {
            Log.Warning("There is no result to show");
            AddTask(LeaveOnArrival);
            return;
        }

        (gameState, Context.GameState) = (play, null);
        ShowResult(newBest: SaveRecord());
        AddTask(token => ResultBackdrop.Show(Level, token));
        ProfileWidget.Instance?.Enter();

        var isOnline = Context.IsOnline();
        actionTabs.Actions[RankingsIndex].Button.Active = isOnline && play.Mode == GameMode.Standard;
        actionTabs.Actions[RatingIndex].Button.Active = isOnline;
        if (isOnline)
            AddTask(LoadRating);

        if (isOnline && Context.OnlinePlayer.IsAuthenticated)
        {
            // UploadRecord calls EnterControls itself; going on from here would run it twice and
            // show the buttons before the upload ends.
            AddTask(UploadRecord);
            return;
        }

        EnterControls();
        if (isOnline && play.Mode == GameMode.Standard)
            UpdateRankings();
    }

    /// <returns>What the play gained over the best so far, if anything.</returns>
    string SaveRecord()
    {
        var chart = gameState.Difficulty;
        Level.Record.IncrementPlayCountByOne(chart);
        // The cast drops a fraction instead of rounding, so 899999.9 is kept as 899999.
        var gain = Level.Record.TrySaveBestPerformance(gameState.Mode, chart, (int)gameState.Score, gameState.Accuracy);

        // A full disk must not take the result and its buttons away as well.
        if (!Level.SaveResult())
            Toast.Next(Toast.Status.Failure, "TOAST_RESULT_NOT_SAVED".Get(), duration: 6);
        return gain;
    }

    void ShowResult(string newBest)
    {
        titleText.Text = Level.Meta.Title;
        artistText.Text = Level.Meta.Artist;
        difficultyPill.SetModel(Level.Meta.GetChartSection(gameState.Difficulty.Id));
        modSpan.UpdateMods(gameState.Mods);

        var summary = PlaySummary.Of(gameState);
        scoreBoard.SetModel(summary, newBest);
        metrics.SetModel(summary);
    }

    void UpdateRankings() => rankingsTab.UpdateRankings(Level.Id, gameState.Difficulty.Id);

    async Task LoadRating(CancellationToken cancellation)
    {
        // A missing answer does not match the pattern and so is not taken as unrated, while a
        // rating of 0 is. The token is checked after the wait, as the player may have left
        // meanwhile.
        var isUnrated = await ratingTab.UpdateLevelRating(Level.Id) is { Rating: <= 0 };
        if (isUnrated && IsGoodPlay && Context.OnlinePlayer.IsAuthenticated && !cancellation.IsCancellationRequested)
            ratingTab.Rate();
    }

    void EnterControls()
    {
        controls.Enter();
        controls.NextButton.StartPulsing();
        // A good play that brings up the tip adds no review confidence. The one-shot is asked for
        // only on TapTap, as && stops before it elsewhere.
        if (Context.Distribution == Distribution.TapTap && Context.Player.ShouldOneShot(StringKey.CalibrationTip))
            Dialog.PromptAlert(CalibrationTip);
        else if (IsGoodPlay)
            Context.Player.BoostStoreReviewConfidence();
    }

    async Task LeaveOnArrival(CancellationToken cancellation)
    {
        // LeaveResultFor ignores a call made during a screen change, so leaving at once could be
        // lost and strand the player here.
        await Wait.Until(() => !Context.ScreenManager.IsChangingScreen, cancellation);
        Done();
    }

    void Done() => this.LeaveResult();

    void Retry() => this.LeaveForPlay();

    string ShareText()
    {
        var (meta, level) = (Level.Meta, Difficulty.ConvertToDisplayLevel(gameState.DifficultyLevel));
        var text = $"#nivora [Lv.{level}] {meta.Artist} - {meta.Title} / Charter: {meta.Charter}";
        return uploadRecordSuccess ? text + "\n" + Address.Build(Context.WebsiteUrl, $"/levels/{meta.Id}") : text;
    }
}
