using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Notices;

namespace Nivora.Screens.Community;

/// <summary>The way into the community: featured collections, a taste of three lists, and a search.</summary>
public sealed partial class CommunityHomeScreen : Screen
{
    public const string Id = "CommunityHome";

    public override string GetId() => Id;

    public override ScreenPayload GetDefaultPayload() => new Payload();

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // The clean-up below is only for leaving this screen for the main menu. Opening a level
        // list from here returns early, so the sections and payload are left as they are.
        if (from != this || to is not MainMenuScreen)
            return;

        Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.LocalLevelCoverThumbnail);
        Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.RemoteLevelCoverThumbnail);
        Context.AssetMemory.DisposeTaggedCacheAssets(AssetTag.CollectionCoverThumbnail);
        boxes.Show("", "");
        sectionHolder.DestroyChildren();
        LoadedPayload = null;
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        boxes.Finished.AddListener(SearchLevels);
    }

    protected override void OnScreenBecameActive()
    {
        // A fade that is still running would go on raising the alpha after it is set to 0, so it
        // is stopped first.
        contentHolder.KillTweens();
        (contentHolder.Alpha, contentHolder.BlocksInput) = (0, false);
        base.OnScreenBecameActive();
    }

    protected override void LoadPayload(ScreenLoadPromise promise) =>
        promise.Follow(Load((Payload)IntentPayload!, UntilInactive));

    protected override void Render()
    {
        var payload = (Payload)LoadedPayload!;
        // Without this, a second render would add its sections below those of the first.
        sectionHolder.DestroyChildren();
        sectionHolder.AddChildren([Featured(payload.Content!.Collections), .. payload.Content.Previews.Select(Preview)]);
        scrollRect.NormalizedPosition = payload.ScrollPosition;
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        contentHolder.BlocksInput = true;
        contentHolder.TweenAlpha(1, Theme.Slow);
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        (LoadedPayload as Payload)?.ScrollPosition = scrollRect.NormalizedPosition;
    }

    static async Task<bool> AgreesToCopyrightPolicy()
    {
        // An agreement on record skips the overlay. A refusal records nothing, so the next load
        // asks again.
        if (Context.Player.Settings.PerformedOneShots.Contains(StringKey.AgreeCopyrightPolicy))
            return true;

        var agrees = await TermsOverlay.Show("COPYRIGHT_POLICY".Get());
        if (agrees)
            Context.Player.ShouldOneShot(StringKey.AgreeCopyrightPolicy);
        return agrees;
    }

    /// <summary>The list gets a copy, so that what the player changes there leaves the preview's query alone.</summary>
    static void ViewAll(OnlineLevelQuery query, Node button) =>
        CommunityLevelSelectionScreen.Open(query.JsonDeepCopy(), button.ScreenRect.Center);

    static async Task<Payload?> Load(Payload payload, CancellationToken visit)
    {
        if (!await AgreesToCopyrightPolicy())
        {
            // The answer can come while a screen change is still running, so going back waits
            // until that has ended.
            await Wait.Until(() => !Context.ScreenManager.IsChangingScreen, visit);
            Context.ScreenManager.GoBack();
            return null;
        }

        // Asks again on every load, replacing content that the payload may already hold.
        payload.Content = await BlockingRequest.OrGoBack(() => HomeContent.Load(visit));
        return payload.Content is null ? null : payload;
    }

    void SearchLevels()
    {
        // Only the owner is lower-cased: "ABC" is sent as "abc", while the words keep their case.
        // The two texts are tested joined, so one filled box is enough and two blank ones open
        // nothing.
        var (words, owner) = (boxes.Words.Text, boxes.Owner.Text.ToLowerInvariant());
        if (!string.IsNullOrWhiteSpace(words + owner))
            CommunityLevelSelectionScreen.Open(new OnlineLevelQuery { Sort = "relevance", Search = words, Owner = owner });
    }

    sealed class Payload : ScreenPayload
    {
        public HomeContent? Content { get; set; }

        /// <summary>1 at the top, 0 at the bottom.</summary>
        public float ScrollPosition { get; set; } = 1;
    }
}
