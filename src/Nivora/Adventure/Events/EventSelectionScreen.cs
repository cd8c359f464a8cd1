/*
 * Fetches the events and shows the one that the pager points at. Load fills the payload,
 * OnRendered sets up the pager and loads the first event to show, and each turn of the pager calls
 * LoadEvent, which starts the cover, the logo and the banner as separate tasks. SelectedIndex
 * changes at once, while the shown event follows only after the old banner has left, so the
 * buttons keep acting on what the player still sees. Uids of seen and read events are kept in the
 * player's settings.
 */
using System.Globalization;
using Nivora.Adventure.Quests;
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Screens;
using Nivora.Screens.Badges;
using Nivora.Screens.MainMenu;

namespace Nivora.Adventure.Events;

/// <summary>The service's events, one at a time.</summary>
public sealed partial class EventSelectionScreen : Screen
{
    public const string Id = "EventSelection";

    /// <summary>The event on the banner, which is the one that its buttons act on.</summary>
    EventMeta shown = null!;

    static LocalPlayerSettings Settings => Context.Player.Settings;

    Payload Content => (Payload)LoadedPayload!;

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // Pictures and payload are dropped only on the way to the main menu; a change to another
        // screen, such as a level's preparation, keeps them.
        if (to is not MainMenuScreen)
            return;

        foreach (var tag in new[] { AssetTag.EventCover, AssetTag.EventLogo, AssetTag.RemoteLevelCoverThumbnail })
            Context.AssetMemory.DisposeTaggedCacheAssets(tag);
        LoadedPayload = null;
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        Context.OnlinePlayer.OnDeauthenticated.AddListener(this, () => LoadedPayload = null);
        pager.onTurned.AddListener(this, LoadEvent);
    }

    protected override void LoadPayload(ScreenLoadPromise promise) =>
        promise.Follow(Load((Payload)IntentPayload!, UntilInactive));

    protected override void OnRendered()
    {
        base.OnRendered();
        // An index outside the list falls back to the first event: with 3 events, both 5 and -1
        // give 0. Load returns no payload for an empty list, so there is a first event.
        var index = Content.Events.ElementAtOrDefault(Content.SelectedIndex) == null ? 0 : Content.SelectedIndex;
        pager.SetPages(Content.Events.Count, index);
        pagerTransition.Enter();
        LoadEvent(index);
    }

    /// <summary>
    /// The invariant culture keeps the slashes and colons as written, whatever the device's
    /// language. A missing date gives an empty text, so a period without an end is the start
    /// followed by a bare "~".
    /// </summary>
    static string Format(DateTimeOffset? date) =>
        date?.ToLocalTime().ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Add returns false for a uid that is already in the set, so the settings are saved only when
    /// there is something new.
    /// </summary>
    static void Remember(HashSet<string> uids, EventMeta meta)
    {
        if (uids.Add(meta.Uid))
            Context.Player.SaveSettings();
    }

    static async Task<Payload?> Load(Payload payload, CancellationToken visit)
    {
        var events = await BlockingRequest.OrGoBack(async () =>
        {
            // An event's level is recognised as installed only among the loaded ones.
            await Context.LevelManager.LoadLevelsOfType(LevelType.User);
            return await Api.Get<List<EventMeta>>($"/events", visit);
        });
        if (events is [])
            Dialog.PromptGoBack("DIALOG_EVENTS_NOT_AVAILABLE".Get());
        // An empty list has had its dialog above, while null passes that check without one; both
        // end without a payload.
        if (events is null or [])
            return null;

        // The intent's own payload is filled and returned, which keeps the SelectedIndex that it
        // came with.
        payload.Events = events;
        return payload;
    }

    /// <summary>
    /// The index is stored before the tasks start, because ReplaceBanner reads it back after its
    /// wait.
    /// </summary>
    void LoadEvent(int index)
    {
        var meta = Content.Events[Content.SelectedIndex = index];
        AddTask(visit => coverImage.Show(meta.Cover.OriginalUrl, visit));
        AddTask(visit => logoImage.Show(meta.Logo.OriginalUrl, visit));
        Remember(Settings.SeenEvents, meta);
        AddTask(ReplaceBanner);
    }

    /// <summary>
    /// Quick paging can leave several of these waiting at once. If the player turns to event 1 and
    /// then to 2 before the banner has left, both calls fill it with event 2, since the index is
    /// read after the wait.
    /// </summary>
    async Task ReplaceBanner(CancellationToken visit)
    {
        infoBanner.Leave(waitForTransition: false);
        await Wait.Until(() => !infoBanner.IsInTransition, visit);

        // The player may have paged on meanwhile.
        shown = Content.Events[Content.SelectedIndex];
        FlagUnlessRead(viewDetailsNotification, Settings.ReadEventDetails);
        FlagUnlessRead(viewObjectivesNotification, Settings.ReadEventObjectives);
        durationText.Text = $"{Format(shown.StartDate)}~{Format(shown.EndDate)}";
        (enterButton.Active, lockedButton.Active) = (!shown.Locked, shown.Locked);
        infoBanner.Enter();
    }

    void FlagUnlessRead(BadgeNotification flag, HashSet<string> read)
    {
        if (read.Contains(shown.Uid))
            flag.Hide();
        else
            flag.Show();
    }

    /// <summary>
    /// Reading is remembered by uid, so FlagUnlessRead keeps the flag hidden when the player pages
    /// back to this event. Hiding it here covers the banner that is already up.
    /// </summary>
    void ViewDetails()
    {
        Remember(Settings.ReadEventDetails, shown);
        viewDetailsNotification.Hide();
        WebViewOverlay.Show(
            string.IsNullOrWhiteSpace(shown.Url) ? Address.Build(Context.WebsiteUrl, $"/posts/{shown.Uid}") : shown.Url);
    }

    /// <summary>
    /// Without an epic id the overlay gets an empty state, which it shows as a "no quests" label.
    /// </summary>
    void ViewObjectives()
    {
        Remember(Settings.ReadEventObjectives, shown);
        viewObjectivesNotification.Hide();
        if (shown.EpicId is { Length: > 0 } epicId)
            AddTask(visit => QuestOverlay.ShowFetched(() => Api.Get<AdventureState>($"/epics/adventures/{epicId}", visit)));
        else
            QuestOverlay.Show(new AdventureState());
    }

    /// <summary>
    /// The position is kept beside the list, so while this payload stays loaded, OnRendered starts
    /// from the event last paged to.
    /// </summary>
    public sealed class Payload : ScreenPayload
    {
        public List<EventMeta> Events { get; set; } = [];
        public int SelectedIndex { get; set; }
    }
}
