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
        var section = new CollectionSection();
        section.TitleText.Text = "COMMUNITY_HOME_FEATURED_COLLECTIONS".Get();
        section.Node.Active = collections.Length > 0;
        foreach (var collection in collections)
        {
            var card = new CollectionCard { TitleOverride = collection.Title, SloganOverride = collection.Slogan };
            section.CollectionCardHolder.AddChild(card).SetModel(collection);
        }
        return section;
    }

    static Node Preview(HomeContent.Preview preview)
    {
        var section = new LevelSection();
        var row = section.Node;
        var button = section.ViewMoreButton.Node.OnClick(() => ViewAll(preview.Query, section.ViewMoreButton));
        button.GetInChildren<LocalizedText>()!.Key = "COMMUNITY_HOME_VIEW_ALL";
        section.TitleText.Text = preview.TitleKey.Get();
        foreach (var level in preview.Levels)
            section.LevelCardHolder.AddChild(new LevelCard()).SetModel(level.ToView());
        return preview.Levels is [] ? row.AddChildren(NothingYet()) : row;
    }

    static Node NothingYet() => Centered(Label("COMMUNITY_HOME_SECTION_EMPTY", Theme.Body.Dim)).Height(120).OnPanel();
}
