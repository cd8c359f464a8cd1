/*
 * Builds the collection screen as a stack of layers, with the batch bar topmost. The header is a
 * child of the list's scrolling content, so it moves with the cards. Layout and its helpers assign
 * the labels, the status view and the list's transition, which loading and rendering then use, so
 * it has to run before them.
 */
using Nivora.Screens.Avatars;
using Nivora.Screens.Cards;
using Nivora.Ui.Backdrop;

namespace Nivora.Screens.Community;

public sealed partial class CollectionDetailsScreen
{
    /// <summary>
    /// Serves as the grid's top padding, the header's height and the status view's top inset. The
    /// three must agree, or the cards or the empty message would run into the header.
    /// </summary>
    const float HeaderHeight = 480;

    readonly RecyclingList scrollRect =
        LevelGrid.Create(new Insets(Theme.Margin, HeaderHeight, Theme.Margin, BatchActionBar.Clearance));
    readonly CoverImage coverImage = new() { RestAlpha = 0.2f };
    readonly MediumAvatarWithName curatorAvatar = new();

    TextLabel idText = null!, titleText = null!, sloganText = null!;
    TransitionElement listTransition = null!;
    StatusView status = null!;

    protected override Node Layout() => Layers(
        Block(Color.Black),
        coverImage,
        Use(out status, new StatusView()).Fill(new Insets(Top: HeaderHeight)).Enters(),
        List().EntersOnRequest(out listTransition),
        HeaderShade(scrollRect).Height(Theme.TopBarHeight).Along(Anchor.Top),
        TopBar("COLLECTION_TITLE").Enters(Transition.Up),
        batch.Bar);

    Node List()
    {
        scrollRect.Content.AddChild(Header().Height(HeaderHeight).Along(Anchor.Top))
            .With(new BackdropContent(scrollRect.Content));
        return scrollRect;
    }

    Node Header() => Column(0,
            Label(out titleText, Theme.Title.Shrinking),
            Label(out sloganText, Theme.Lead.Dim),
            Spacer(),
            Byline())
        .Pad(Theme.BelowTopBar with { Bottom = 32 });

    Node Byline() => Row(Theme.Gap,
        curatorAvatar.Node.MaxWidth(LevelCard.Width),
        Label(out idText, Theme.Caption.RightAligned).Grow(),
        QuietButton(Icon.ExternalLink, "COLLECTION_VIEW_ON_WEBSITE", ViewOnWebsite));
}
