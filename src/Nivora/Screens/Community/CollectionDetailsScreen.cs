/*
 * Loads one collection and shows it as a header above a grid of level cards. LoadPayload clears
 * the previous content and hides the list, Load gets the collection, Render fills the header and
 * grid from the loaded payload, and OnRendered brings the list in. Card presses and the select-all
 * action go to the batch handler, whose selection the screen also exposes. The payload keeps the
 * scroll position when the screen becomes inactive, for a later Render to restore.
 */
using Nivora.Levels;
using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Community;

/// <summary>One collection: its curator and all its levels, which can be downloaded together.</summary>
public sealed partial class CollectionDetailsScreen : Screen, LevelCardEventHandler, LevelBatchSelection
{
    public const string Id = "CollectionDetails";

    readonly LevelBatchSelectionDownloadHandler batch;

    /// <summary>
    /// Created here because a field initializer cannot refer to the instance method SelectAll.
    /// </summary>
    public CollectionDetailsScreen() => batch = new(onSelectAll: SelectAll);

    public bool IsBatchSelectingLevels => batch.Selection.IsSelecting;

    public IReadOnlyDictionary<string, Level> BatchSelectedLevels => batch.Selection.Levels;

    public LevelBatchAction LevelBatchAction => batch.Selection.Action;

    /// <summary>
    /// Needs a loaded payload: while LoadedPayload is null, reading this throws.
    /// </summary>
    CollectionMeta Collection => ((Payload)LoadedPayload!).Collection!;

    /// <param name="payload">Names the collection.</param>
    /// <param name="focus">The screen point to zoom into.</param>
    public static void Open(Payload payload, Vector2 focus) =>
        Context.ScreenManager.ChangeScreen(Id, ScreenTransition.In, transitionFocus: focus, payload: payload);

    public override string GetId() => Id;

    public bool OnLevelCardPressed(LevelView view) => batch.OnLevelCardPressed(view);

    public void OnLevelCardLongPressed(LevelView view) => batch.OnLevelCardLongPressed(view);

    protected override void LoadPayload(ScreenLoadPromise promise)
    {
        coverImage.Clear();
        scrollRect.ClearCells();
        status.Hide();
        // The list leaves without animation and stays out until OnRendered lets it enter with the
        // new cells.
        listTransition.Leave(waitForTransition: false, immediate: true);
        promise.Follow(Load((Payload)IntentPayload!));
    }

    protected override void Render()
    {
        var payload = (Payload)LoadedPayload!;
        idText.Text = Collection.Uid;
        // Only null falls back to the collection's own title, so an empty override would still
        // replace it.
        titleText.Text = payload.TitleOverride ?? Collection.Title;
        sloganText.Text = payload.SloganOverride ?? Collection.Slogan;
        coverImage.Load(Collection.Cover.CoverUrl, AssetTag.CollectionCover);
        // A collection without an owner hides the avatar, and SetModel is then called with null.
        curatorAvatar.Node.Active = Collection.Owner is not null;
        curatorAvatar.SetModel(Collection.Owner);

        scrollRect.RefillCells(Collection.Levels.Select(level => level.ToView(payload.Type)));
        // Set after the refill because it is a fraction of the content: 0.5 means halfway down the
        // cells just put in.
        scrollRect.NormalizedPosition = payload.ScrollPosition;
        if (Collection.Levels is [])
            status.ShowEmpty("COLLECTION_EMPTY".Get(), Icon.Layers);
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        listTransition.Enter(waitForTransition: false);
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        (LoadedPayload as Payload)?.ScrollPosition = scrollRect.NormalizedPosition;
    }

    async Task<Payload?> Load(Payload payload)
    {
        // A payload that already holds its collection skips the request. If it is still null
        // afterwards, Load returns null instead of a payload that Render could not show.
        payload.Collection ??= await BlockingRequest.OrGoBack(
            () => Api.Get<CollectionMeta>($"/collections/{payload.CollectionId}", UntilInactive));
        return payload.Collection is null ? null : payload;
    }

    void SelectAll() => batch.SelectAll(Collection.Levels);

    void ViewOnWebsite() => Opener.Open(Address.Build(Context.WebsiteUrl, $"/collections/{Collection.Uid}"));

    public sealed class Payload : ScreenPayload
    {
        public required string CollectionId { get; init; }

        /// <summary>Once this is known, nothing is asked of the service.</summary>
        public CollectionMeta? Collection { get; set; }

        public string? TitleOverride { get; init; }

        public string? SloganOverride { get; init; }

        /// <summary>The type that the collection's levels are given.</summary>
        public LevelType Type { get; init; } = LevelType.User;

        /// <summary>0 at the top, 1 at the bottom.</summary>
        public float ScrollPosition { get; set; }
    }
}
