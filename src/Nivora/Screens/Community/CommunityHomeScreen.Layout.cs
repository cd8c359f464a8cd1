/*
 * Builds the home page: a search row above a holder that Render fills with the featured
 * collections and one section for each preview. The page starts at alpha 0, and the screen fades
 * it in once it is rendered. Featured and Preview make new nodes on each call, so Render empties
 * the holder before adding them.
 */
using Nivora.Levels.Online;
using Nivora.Screens.Cards;

namespace Nivora.Screens.Community;

public sealed partial class CommunityHomeScreen
{
    readonly SearchBoxes boxes = new();
    readonly Node sectionHolder = Column(Theme.WideGap);

    ScrollView scrollRect = null!;
    CanvasGroup contentHolder = null!;

    protected override Node Layout() => Layers(
        Scroll(out scrollRect, Page()).Enters(),
        HeaderShade(scrollRect).Height(Theme.TopBarHeight).Along(Anchor.Top),
        TopBar("COMMUNITY_HOME_TITLE").Enters(Transition.Up));

    Node Page() => Column(Theme.Gap, SearchRow(), sectionHolder)
        .Pad(Theme.BelowTopBar with { Bottom = Theme.Margin }).Fading(out contentHolder, alpha: 0);

    Node SearchRow() => Row(Theme.Gap, boxes.Words.Node.Grow(), boxes.Owner.Node.Width(LevelCard.Width));

    static Node Featured(CollectionMeta[] collections)
    {
        var section = new CollectionSection("COMMUNITY_HOME_FEATURED_COLLECTIONS") { OverridesCaptions = true };
        section.Node.Active = collections.Length > 0;
        section.SetModel(collections);
        return section;
    }

    static Node Preview(HomeContent.Preview preview)
    {
        // Kept in a variable because the click handler needs the button itself, whose centre on
        // the screen is the point to zoom into.
        var viewAll = QuietTarget(Icon.ChevronsRight, "COMMUNITY_HOME_VIEW_ALL");
        var section = new LevelSection(preview.TitleKey, viewAll.OnClick(() => ViewAll(preview.Query, viewAll)));
        section.SetModel(preview.Levels.Select(level => level.ToView()));
        return preview.Levels is [] ? section.Node.AddChildren(NothingYet()) : section;
    }

    static Node NothingYet() => Centered(Label("COMMUNITY_HOME_SECTION_EMPTY", Theme.Body.Dim)).Height(120).OnPanel();
}
