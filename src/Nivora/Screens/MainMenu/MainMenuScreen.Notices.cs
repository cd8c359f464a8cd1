/*
 * Decides what the menu tells the player on arrival. ShowNotices runs at each activation and goes
 * through the notices in order: the intro alone on a first launch, otherwise the migration text,
 * the character warning and the announcement. FlagNewEvents runs beside it and only lights the
 * badge. What must not be repeated is remembered in Shared or in the player's one-shots.
 */
using Nivora.Adventure.Dialogues;
using Nivora.Adventure.Events;
using Nivora.Levels;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.Notices;

namespace Nivora.Screens.MainMenu;

public sealed partial class MainMenuScreen
{
    /// <summary>Mireth does not take a player who has this many levels for a beginner.</summary>
    const int LevelsOfAVeteran = 10;

    /// <summary>
    /// The selected character could not be loaded at the start and gave way to the default. The menu says so once.
    /// </summary>
    public static bool PromptCachedCharacterDataCleared
    {
        get => ThisRun.PromptCachedCharacterDataCleared;
        set => ThisRun.PromptCachedCharacterDataCleared = value;
    }

    /// <summary>
    /// Kept by the app and not by the screen, because the menus are made afresh after each play and
    /// fields here would be lost.
    /// </summary>
    static Shared ThisRun => App.Current.State<Shared>();

    async Task FlagNewEvents(CancellationToken untilInactive)
    {
        try
        {
            var events = await Api.Get<List<EventMeta>>($"/events", untilInactive);
            // One event whose Uid is not among the seen ones is enough. An empty list shows
            // nothing.
            if (events.Exists(meta => !Context.Player.Settings.SeenEvents.Contains(meta.Uid)))
                eventNotification.Show();
        }
        catch (RequestException error)
        {
            Log.Warning($"Could not look for new events. {error.Message}");
        }
    }

    static async Task ShowIntro()
    {
        // Set before the story is awaited, so that coming back to the menu meanwhile does not
        // start it again.
        ThisRun.LaunchedFirstLaunchDialogue = true;
        LevelSelectionScreen.HighlightedLevelId = BuiltInData.TutorialLevelId;
        try
        {
            // With 9 levels the player is a beginner, with 10 no longer.
            await DialogueOverlay.Show("Intro", story => story["IsBeginner"] = LevelCount < LevelsOfAVeteran);
        }
        finally
        {
            // The highlight is static, so it must be taken back even if the story is cancelled or
            // fails.
            LevelSelectionScreen.HighlightedLevelId = null;
        }

        // A new installation has nothing to migrate.
        Context.Player.ShouldOneShot(StringKey.AndroidMigrationInfo);
    }

    async Task ShowNotices()
    {
        if (Context.InitializationState.IsAfterFirstLaunch() && !ThisRun.LaunchedFirstLaunchDialogue)
        {
            await ShowIntro();
            // The other notices wait for a later visit.
            return;
        }

        await Wait.Until(() => !DialogueOverlay.IsShown, Lifetime);
        // The one-shot is asked last, so that it is not spent on a device that needs no notice.
        if (Context.AndroidVersionCode > Context.LastSharedStorageVersionCode
            && Context.Player.ShouldOneShot(StringKey.AndroidMigrationInfo))
        {
            await AndroidMigrationInfoOverlay.Show();
        }

        if (PromptCachedCharacterDataCleared)
        {
            PromptCachedCharacterDataCleared = false;
            Dialog.PromptAlert("DIALOG_CACHED_CHARACTER_DATA_CLEARED".Get());
        }

        if (!ThisRun.CheckedAnnouncement && Context.IsOnline())
            await CheckAnnouncement();
    }

    /// <summary>
    /// Asked again at each visit until it is answered. The answer is shown on whatever menu the player has gone to.
    /// </summary>
    async Task CheckAnnouncement()
    {
        try
        {
            var announcement = await Api.Get<Announcement>($"/announcements", Lifetime);
            // Two visits may each have a request under way. The first answer sets the flag and
            // later ones are dropped.
            if (ThisRun.CheckedAnnouncement)
                return;

            ThisRun.CheckedAnnouncement = true;
            if (!string.IsNullOrWhiteSpace(announcement.Message))
                Dialog.PromptAlert(announcement.Message);
            OfferUpdate(announcement);
        }
        catch (RequestException error)
        {
            Log.Warning($"Could not fetch the announcement. {error.Message}");
        }
    }

    static void OfferUpdate(Announcement announcement)
    {
        var (latest, oldest) = (announcement.CurrentVersion, announcement.MinSupportedVersion);
        Log.Info($"local: {Context.VersionName}, latest: {latest}, min supported: {oldest}");

        // Versions compare by number, so 2.10 is above 2.9. With 2.1.0 installed, a minimum of
        // 2.2.0 forces the update, while a minimum of 2.0.0 and a latest of 2.2.0 only offer it.
        var local = Version.Parse(Context.VersionName);
        if (!Version.TryParse(latest, out var current) || !Version.TryParse(oldest, out var minSupported))
            Log.Error("The announcement names a version that cannot be read");
        else if (local < minSupported)
            Dialog.PromptUnclosable("DIALOG_UPDATE_REQUIRED".Get(), OpenStore);
        else if (local < current)
            Dialog.Prompt("DIALOG_UPDATE_AVAILABLE_X_Y".Get(latest, Context.VersionName), OpenStore);

        static void OpenStore() => Opener.Open(Context.StoreUrl);
    }

    sealed class Shared
    {
        public bool PromptCachedCharacterDataCleared;
        public bool CheckedAnnouncement;
        public bool LaunchedFirstLaunchDialogue;
    }
}
