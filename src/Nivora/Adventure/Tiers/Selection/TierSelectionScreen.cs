/*
 * Loads the season, tracks which tier rests in the middle, and downloads or starts it. TierList
 * drives the selection: Moved clears it, and Snapped sets it and refreshes the columns, rankings,
 * cover and music. Loading and downloading both end by making the list snap, so they reach
 * OnTierSelected by the same path. SelectedTier is what the start button and settings tab act on,
 * and coverLoads keeps late pictures from appearing. Leaving frees the cards, levels and pictures,
 * except on a visit to a profile.
 */
using Nivora.Gameplay;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Screens.Account;
using Nivora.Screens.Launching;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Profiles;
using Nivora.Ui.Settings;

namespace Nivora.Adventure.Tiers.Selection;

/// <summary>The season's tiers. The one in the middle is selected: it can be downloaded, set up and started.</summary>
public sealed partial class TierSelectionScreen : Screen, IMusicPreviewScreen
{
    public const string Id = "TierSelection";

    /// <summary>
    /// The tags that UnloadResources disposes; pictures loaded for this screen under another tag
    /// would stay in memory.
    /// </summary>
    static readonly AssetTag[] PictureTags =
    [
        AssetTag.LocalLevelCoverThumbnail, AssetTag.RemoteLevelCoverThumbnail, AssetTag.CharacterThumbnail, AssetTag.TierCover,
    ];

    /// <summary>
    /// Number of the latest cover request. Raising it makes any load still under way outdated.
    /// </summary>
    int coverLoads;

    /// <summary>Null while the list is empty or in the player's hand.</summary>
    public TierData? SelectedTier { get; private set; }

    public AudioSource PreviewAudioSource => preview.Source;

    static TierSeason Season => TierSeason.Current;

    public override string GetId() => Id;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        if (from != this || to == this || to is ProfileScreen)
            return;

        UnloadResources();
        // Only the main menu expires the season here, so a return from elsewhere can use the tiers
        // already fetched.
        if (to is MainMenuScreen)
            Season.Expire();
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        tierList.Moved.AddListener(Deselect);
        tierList.Snapped.AddListener(OnTierSelected);
        actionTabs.onTabChanged.AddListener(OnTabChanged);
        Context.OnOfflineModeToggled.AddListener(OnOfflineModeToggled);
    }

    protected override void OnScreenBecameActive()
    {
        base.OnScreenBecameActive();
        ProfileWidget.Instance?.Enter();
        AddTask(LoadContent);
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        SelectedTier = null;
        // An empty list has no position worth keeping and would overwrite the one saved earlier.
        if (tierList.Cards.Any())
            Season.LastScrollPosition = tierList.Position;
    }

    async Task LoadContent(CancellationToken cancellation)
    {
        status.Hide();
        var (tiers, refusal) = await SpinnerOverlay.During(() => Season.Load(cancellation));
        if (tiers is null)
        {
            Dialog.PromptGoBack(refusal.Get());
            return;
        }

        // Show also snaps the list, and that snap is what selects the first tier.
        tierList.Show(tiers, Season.LastScrollPosition);
        listTransition.Enter();
        if (tiers.Count == 0)
            status.ShowEmpty("TIER_NONE".Get(), Icon.Trophy);
        else
            icons.Enter();
    }

    void Deselect()
    {
        SelectedTier = null;
        coverLoads++;
        lowerLeftColumn.Leave(waitForTransition: false);
        lowerRightColumn.Leave(waitForTransition: false);
        cover.OnCoverUnloaded();
    }

    void OnTierSelected(TierData tier)
    {
        // A snap waits for the list to slow down and may finish after the player has left the
        // screen.
        if (State != ScreenState.Active)
            return;

        SelectedTier = tier;
        Log.Info($"Selected tier {tier.Meta.Name}");
        if (tier.Meta.Character is { } character)
        {
            rewardCharacterName.Text = character.Name;
            lowerLeftColumn.Enter();
        }
        if (!tier.Locked)
            OfferStart(tier);
        // Refills a settings tab that is already open; if it is closed, OnTabChanged fills it on
        // opening.
        if (actionTabs.CurrentActionIndex == SettingsIndex)
            InitializeSettingsTab(tier);

        // The last stage stands for the tier in cover and music. It exists because TierSeason
        // drops tiers without stages.
        var finale = tier.Meta.ParsedStages[^1];
        rankingsTab.UpdateTierRankings(tier.Id);
        LoadCover(finale).Forget();
        preview.Play(finale.PreviewSource);
    }

    void OfferStart(TierData tier)
    {
        completionRateText.Text = TierFigures.Percent(tier.Completion) + "%";
        // Completion runs up to 2 here: exactly 2 takes the MAX colours, 1.95 those of SSS, and
        // 1.5 none.
        completionRateText.Gradient = tier.Completion switch
        {
            2 => ScoreGrade.MAX.GetGradient(),
            >= 1.9f => ScoreGrade.SSS.GetGradient(),
            _ => ColorGradient.None,
        };
        startButton.State = tier.StagesValid ? CircleButtonState.Start : CircleButtonState.Download;
        startButton.StartPulsing();
        lowerRightColumn.Enter();
    }

    async Task LoadCover(Level level)
    {
        var load = ++coverLoads;
        var source = level.IsLocal ? level.BackgroundSource : level.OnlineLevel?.Cover.CoverUrl;
        var picture = await Context.AssetMemory.LoadAsset<Sprite>(source, AssetTag.TierCover, UntilInactive);
        // Suppose load 5 is slow and another tier starts load 6: when 5 returns, 5 is not 6 and
        // its picture is ignored. Deselect raises the number too, so no cover appears while the
        // list is moving.
        if (load == coverLoads && picture is not null)
            cover.OnCoverLoaded(picture);
    }

    void OnTabChanged(ActionTabs.Action previous, ActionTabs.Action next)
    {
        if (next.Index == SettingsIndex && previous != next && SelectedTier is { } tier)
            InitializeSettingsTab(tier);
    }

    void InitializeSettingsTab(TierData tier) =>
        settingsTab.Fill("TIER_SETTINGS_CURRENT", [.. tier.Meta.ParsedStages.Select(NoteOffsetRow)]);

    static Node NoteOffsetRow(Level stage, int index) => PlaySettingsTab.NoteOffsetRow(
        new InputPreferenceElement(), stage, "TIER_SETTINGS_LEVEL_NOTE_OFFSET".Get(Criterion.StageName(index)));

    void OnStartButton()
    {
        // Covers a list in motion, a locked tier and a change of screen already under way.
        if (SelectedTier is not { Locked: false } tier || Context.ScreenManager.IsChangingScreen)
            return;

        Context.Haptic(HapticType.SoftImpact, menu: true);
        if (!tier.StagesValid)
        {
            DownloadAndUnpackStages(tier).Forget();
            return;
        }

        // Copied into a new collection, so the run's mods are not the settings' own.
        Context.SelectedMods = [.. Context.Player.Settings.EnabledMods];
        // The run may change completions and locks, so the next visit has to fetch them again.
        Season.Expire();
        // The list must stay in place while the screen leaves, or the cards' own animation could
        // not be seen.
        listTransition.LeaveOnScreenBecomeInactive = false;
        foreach (var card in tierList.Cards)
            card.OnTierStart();
        this.LeaveForRun(tier, darken: seconds => OpaqueOverlay.Show(seconds));
    }

    async Task DownloadAndUnpackStages(TierData tier)
    {
        // With no selection the button does nothing in the moments between two stages' dialogs.
        SelectedTier = null;

        // An update brings new music under the old path.
        if (tier.Meta.ParsedStages[^1].IsLocal && !tier.Meta.ValidStages[^1])
            preview.Play(null);
        await TierSeason.DownloadAndUnpackStages(tier);
        // Stops here if the screen has gone during the download, before the list is touched.
        Lifetime.ThrowIfCancellationRequested();
        // Runs after a failed download as well: the snap selects the tier again, and the button
        // then offers Start or Download according to StagesValid.
        tierList.Refresh();
    }

    void OnOfflineModeToggled(bool offline)
    {
        if (!offline)
            return;

        // Takes the cover off the screen before UnloadResources disposes its picture.
        Deselect();
        UnloadResources();
    }

    void UnloadResources()
    {
        // The cards go first, since they show the levels and pictures released next.
        tierList.Clear();
        Context.LevelManager.UnloadLevelsOfType(LevelType.Tier);
        foreach (var tag in PictureTags)
            Context.AssetMemory.DisposeTaggedCacheAssets(tag);
    }
}
