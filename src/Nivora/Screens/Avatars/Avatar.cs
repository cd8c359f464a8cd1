using Nivora.Levels.Assets;
using Nivora.Levels.Online;
using Nivora.Screens.Cards;
using Nivora.Screens.Community;
using Nivora.Screens.Profiles;

namespace Nivora.Screens.Avatars;

/// <summary>A user's picture in a circle, as large as its node. A tap leads to one of that user's pages.</summary>
public sealed class Avatar : InteractableElement, IUpdate
{
    readonly CoverImage picture = new() { RestAlpha = 1 };
    Node silhouette = null!, spinner = null!;

    /// <summary>Loads the large picture instead of the small one.</summary>
    public bool HighQuality { get; init; }

    public AvatarAction Action { get; init; }
    public OnlineUser? Owner { get; private set; }

    /// <summary>Shows a user, or with null nobody. The picture arrives later.</summary>
    public void SetModel(OnlineUser? user)
    {
        Owner = user;
        // The side of 256 or 64 goes with the picture chosen. Without a user or an avatar the url
        // is null, and Load is called all the same.
        var (url, side) = HighQuality ? (user?.Avatar?.LargeUrl, 256) : (user?.Avatar?.SmallUrl, 64);
        picture.Load(url, AssetTag.Avatar, new SpriteAssetOptions(side, side));
    }

    public void Update()
    {
        spinner.Active = picture.IsLoading;
        // Left off while loading, so the silhouette and the spinner are never on together.
        silhouette.Active = !picture.IsLoading && !picture.IsShown;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        // Comes before the feedback, so a tap that leads nowhere gets no sound or haptic from
        // here.
        if (Owner is not { } owner || Context.ScreenManager.IsChangingScreen)
            return;

        PlayTapFeedback();
        switch (Action)
        {
            case AvatarAction.OpenProfile when Context.IsOffline():
                Dialog.PromptAlert("DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
                break;
            case AvatarAction.OpenProfile:
                ProfileScreen.Open(owner);
                break;
            case AvatarAction.OpenExternalProfile:
                Opener.Open(Address.Build(Context.WebsiteUrl, $"/profile/{owner.Uid}"));
                break;
            case AvatarAction.ViewLevels:
                // The rest of the query keeps its defaults: newest first, all categories, all
                // time.
                CommunityLevelSelectionScreen.Open(new OnlineLevelQuery { Owner = owner.Uid });
                break;
        }
    }

    internal static void PlayTapFeedback()
    {
        Context.Haptic(HapticType.SoftImpact, menu: true);
        Context.AudioManager.Get("Navigate1").Play(ignoreDsp: true);
    }

    protected override void Build()
    {
        ScaleOnClick = true;
        Node.Background(Theme.Control, Shape.Round).AddChildren(
            InMiddle(new Image { Sprite = Icon.User.Sprite(), Color = Theme.Faint }).As(out silhouette),
            InMiddle(new ProgressWheel { Color = Theme.Faint }).Hidden().As(out spinner),
            Layers(picture).Clipped(Shape.Round).Fill());
    }

    /// <summary>
    /// Anchors at 0.22 and 0.78 leave the middle 56 percent: in a node 100 wide, 56.
    /// </summary>
    static Node InMiddle(Node node)
    {
        node.Fill();
        (node.AnchorMin, node.AnchorMax) = (new Vector2(0.22f), new Vector2(0.78f));
        return node;
    }
}
