/*
 * Runs the page of one level. Rendering starts the version check and then Present, which makes the
 * level the selected one and loads details, cover, music and, when online, rankings and rating.
 * Changes of chart, mode or tab refresh only what depends on them. The start button downloads a
 * level that is not on the device, and otherwise leaves for the play through ChoosePlay. The level
 * itself lives in the payload; code that may run late goes through ShownLevel.
 */
using Nivora.Adventure.Dialogues;
using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Screens.Account;
using Nivora.Screens.Launching;
using Nivora.Screens.Profiles;
using Nivora.Ui.Settings;

namespace Nivora.Screens.Preparation;

/// <summary>The page of one level, where the player chooses the chart, the mode and the mods, and starts the play.</summary>
public sealed partial class GamePreparationScreen : Screen, IMusicPreviewScreen
{
    /// <summary>How far above the player's rating a chart must be for the one warning.</summary>
    const int WarningMargin = 5;

    /// <summary>
    /// Set by Calibrate, read by ChoosePlay, and cleared once the screen has been left, so that the
    /// next play is a normal one.
    /// </summary>
    bool willCalibrate;
    /// <summary>
    /// Number of the latest cover load, by which LoadCover knows an outdated one.
    /// </summary>
    int coverLoads;

    public AudioSource PreviewAudioSource => preview.Source;

    /// <summary>The level on the screen. It is null while the screen is inactive or still loading.</summary>
    Level? ShownLevel => State == ScreenState.Active ? (LoadedPayload as Payload)?.Level : null;

    /// <summary>
    /// Needs a loaded payload and throws without one. After a wait, or in a handler of a shared
    /// event, check ShownLevel first.
    /// </summary>
    Level Level
    {
        get => ((Payload)LoadedPayload!).Level;
        set => ((Payload)LoadedPayload!).Level = value;
    }

    static bool PlayRanked => Context.Player.Settings.PlayRanked;

    public override string GetId() => Id;

    public void ShowGameplayTab() => actionTabs.OnAction(actionTabs.Actions[GameplayIndex]);

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // Only a real departure from this screen counts.
        if (from != this || to == this)
            return;

        willCalibrate = false;
        // A visit to a profile keeps the cover in memory.
        if (to is not ProfileScreen)
            Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.GameCover);
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        actionTabs.onTabChanged.AddListener(OnTabChanged);
        difficultyPills.onChartChanged.AddListener(OnChartChanged);
        gameplayTab.onModeChanged.AddListener(OnModeChanged);
        // These three events can be raised while another screen is open, so their handlers do
        // nothing unless ShownLevel is set.
        Context.OnSelectedLevelChanged.AddListener(OnSelectedLevelChanged);
        Context.LevelManager.OnLevelMetaUpdated.AddListener(OnLevelMetaUpdated);
        Context.OnlinePlayer.OnLevelBestPerformanceUpdated.AddListener(OnLevelBestPerformanceUpdated);
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        ProfileWidget.Instance?.Enter();
    }

    protected override void Render()
    {
        Log.Info($"Id: {Level.Id}, Type: {Level.Type}");
        Log.Info($"IsLocal: {Level.IsLocal}, Path: {Level.Path}");
        // Not awaited, so the page appears with what is known locally and is corrected when the
        // answer comes.
        if (Context.IsOnline())
            CheckWithService(Level).Forget();
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        Present();
    }

    void Present()
    {
        // Level is already this one, so if the assignment raises OnSelectedLevelChanged, the
        // handler returns and does not present again.
        Context.SelectedLevel = Level;
        ShowLevel();
        LoadCover().Forget();
        preview.Play(Level.PreviewSource);
        if (Context.IsOffline())
            return;

        UpdateRankings();
        ratingTab.UpdateLevelRating(Level.Id).Forget();
    }

    void ShowLevel()
    {
        levelInfo.Load(Level);
        difficultyPills.Load(Level);
        idText.Text = "GAME_PREP_LEVEL_X_VERSION_Y".Get(Level.Id, Level.Meta.Version);
        modSpan.UpdateMods(Context.SelectedMods);
        LoadLevelPerformance();
        LoadOwner();
        UpdateTopMenu();
        UpdateStartButton();
    }

    void UpdateTopMenu()
    {
        // The gameplay and settings tabs need the level on the device, the other two need the
        // service. A level that is not local shows no tab offline.
        foreach (var action in actionTabs.Actions)
            action.Button.Active = action.Index is GameplayIndex or SettingsIndex ? Level.IsLocal : Context.IsOnline();
    }

    async Task LoadCover()
    {
        var load = ++coverLoads;
        var picture = await Context.AssetMemory.LoadAsset<Sprite>(Level.BackgroundSource, AssetTag.GameCover, UntilInactive);
        // If load 1 is slow and load 2 has begun, the counter is 2 and the picture of load 1 is
        // dropped. Nothing is shown either once the screen is inactive.
        if (load == coverLoads && ShownLevel != null)
            cover.OnCoverLoaded(picture);
    }

    void LoadLevelPerformance()
    {
        var bests = PlayRanked ? Level.Record.BestPerformances : Level.Record.BestPracticePerformances;
        var caption = PlayRanked ? "GAME_PREP_BEST_PERFORMANCE" : "GAME_PREP_BEST_PERFORMANCE_PRACTICE";
        bestPerformanceDescriptionText.Text = caption.Get();
        // A chart without a record gets an empty performance, which also clears the one shown
        // before.
        bestPerformanceWidget.SetModel(bests.GetValueOrDefault(Context.SelectedDifficulty.Id) ?? new());
    }

    void UpdateStartButton()
    {
        var play = PlayRanked ? CircleButtonState.Start : CircleButtonState.Practice;
        startButton.State = Level.IsLocal ? play : CircleButtonState.Download;
        startButton.StartPulsing();

        // The one-shot is asked last, so that it is spent only when the story is told.
        if (Level.IsLocal && actionTabs.CurrentActionIndex < 0 && !PlayRanked
            && Context.Player.ShouldOneShot(StringKey.PracticeModeExplanation))
            DialogueOverlay.Show("PracticeMode").Forget();
    }

    void OnSelectedLevelChanged(Level? another)
    {
        // The last check also stops the echo of this screen's own selection in Present.
        if (another == null || ShownLevel == null || another == Level)
            return;

        Level = another;
        Present();
    }

    void OnChartChanged()
    {
        LoadLevelPerformance();
        if (Context.IsOnline())
            UpdateRankings();
    }

    void OnModeChanged()
    {
        LoadLevelPerformance();
        UpdateStartButton();
    }

    void OnTabChanged(ActionTabs.Action previous, ActionTabs.Action next)
    {
        if (ShownLevel is not { } level || previous == next)
            return;

        modSpan.UpdateMods(Context.SelectedMods);
        if (next.Index == GameplayIndex)
            gameplayTab.Load();
        if (next.Index == SettingsIndex)
            InitializeSettingsTab(level);
    }

    void InitializeSettingsTab(Level level)
    {
        // Built anew at each opening of the tab, so that the offset row belongs to the level now
        // shown.
        var row = new CalibratePreferenceElement();
        row.CalibrateButton.Node.OnClick(Calibrate);
        settingsTab.Fill("GAME_PREP_SETTINGS_THIS_LEVEL", PlaySettingsTab.NoteOffsetRow(
            row, level, "GAME_PREP_SETTINGS_LEVEL_NOTE_OFFSET", "GAME_PREP_SETTINGS_LEVEL_NOTE_OFFSET_DESC"));
    }

    void Calibrate()
    {
        // Must be set before the start, because ChoosePlay reads it on the way out.
        willCalibrate = true;
        OnStartButton();
    }

    void OnStartButton()
    {
        if (ShownLevel is not { } level || Context.ScreenManager.IsChangingScreen)
            return;

        Context.Haptic(HapticType.SoftImpact, menu: true);
        if (!level.IsLocal)
        {
            DownloadAndUnpackLevel().Forget();
        }
        else if (IsBeyondPlayer(level) && Context.Player.ShouldOneShot(StringKey.DifficultyWarningTip))
        {
            Dialog.PromptAlert("DIALOG_TIPS_DIFFICULTY_WARNING".Get());
        }
        else
        {
            this.LeaveForPlay(ChoosePlay, darken: cover.Close);
            cover.Flare();
        }
    }

    /// <summary>
    /// With a rating of 10 a chart of 15 passes and one of 16 warns. Without a profile the
    /// comparison with null is false, so there is no warning.
    /// </summary>
    static bool IsBeyondPlayer(Level level) =>
        Context.OnlinePlayer.LastProfile?.Rating + WarningMargin < level.Meta.GetDifficultyLevel(Context.SelectedDifficulty.Id);

    void ChoosePlay()
    {
        // Calibration wins over the ranked setting.
        Context.SelectedGameMode = willCalibrate ? GameMode.Calibration : PlayRanked ? GameMode.Standard : GameMode.Practice;
        // A new collection, so later changes to the enabled mods do not reach the play that was
        // chosen.
        Context.SelectedMods = [.. Context.Player.Settings.EnabledMods];
    }
}
