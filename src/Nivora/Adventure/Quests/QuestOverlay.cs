/*
 * Presents quests through the overlay's single instance. ShowFetched awaits a request and passes
 * its result to Show, which hands the quests to Present; that rebuilds the list and fades the
 * overlay in. Without an instance, Show and Hide do nothing.
 */
using Nivora.Screens;

namespace Nivora.Adventure.Quests;

/// <summary>Lists quests with their objectives and rewards, over whichever screen asked for them.</summary>
public sealed class QuestOverlay() : Overlay<QuestOverlay>(NavigationSortingOrder.QuestOverlay)
{
    const float ListWidth = 1200;
    const float MaxListHeight = 860;

    readonly Node layoutRoot = Column(Theme.Gap);
    ScrollView scrollView = null!;

    public static void Show(AdventureState adventureState) => Instance?.Present(adventureState.OngoingQuests);

    public static void Hide() => Instance?.FadeOut(Theme.Quick);

    /// <summary>Shows the quests once they have arrived, or an alert if they cannot be had.</summary>
    public static async Task ShowFetched(Func<Task<AdventureState>> fetch)
    {
        if (await BlockingRequest.OrAlert(fetch) is { } state)
            Show(state);
    }

    protected override Node Layout() => Layers(
        Block(Theme.Ground.WithAlpha(0.94f)),
        Column(0, Header(), Scroll(out scrollView, layoutRoot).MaxHeight(MaxListHeight))
            .Width(ListWidth).At(Anchor.Center, y: 20));

    static Node Header() => Row(Theme.Gap,
            Symbol(Icon.ScrollText, 56, Theme.Mint),
            Label("QUEST_TITLE", Theme.Heading).Grow(),
            IconButton(Icon.X, Hide).ClickedByEscape())
        .Height(112);

    void Present(List<OngoingQuest> quests)
    {
        // The list root outlives a showing, so the views of the last one must go before new ones
        // are added.
        layoutRoot.DestroyChildren();
        foreach (var quest in quests)
            layoutRoot.AddChild(new QuestView()).SetModel(quest);
        if (quests.Count == 0)
            layoutRoot.AddChild(Centered(Label("QUEST_NONE", Theme.Body.Dim)).Height(200).OnPanel(Theme.DialogColor));
        // The scroll view is reused as well and would otherwise open where the player last left
        // it.
        scrollView.Offset = 0;
        FadeIn(Theme.Quick);
    }
}
