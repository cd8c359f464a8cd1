/*
 * Builds the menu's node tree: two fading shades, the wordmark and a column of cards that lead to
 * other screens. Building it fills the fields that the rest of the class writes to later: the
 * picture in Awake, and the level count, the shades and the side of the cards when the screen
 * becomes active. Each card carries a MainMenuCardButton, which decides at the click whether its
 * screen may open.
 */
using Nivora.Adventure.Characters.Selection;
using Nivora.Adventure.Dialogues;
using Nivora.Adventure.Events;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Screens.Badges;
using Nivora.Screens.Community;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.Training;
using Nivora.Ui.Backdrop;
using Nivora.Ui.Settings;

namespace Nivora.Screens.MainMenu;

public sealed partial class MainMenuScreen
{
    static readonly Insets CardPadding = new(32, 28, 24, 22);

    /// <summary>
    /// Its node sits on the events card, and FlagNewEvents shows it once an unseen event is found.
    /// </summary>
    readonly BadgeNotification eventNotification = new();
    /// <summary>
    /// These stay null until Layout and the methods it calls have run, so nothing may touch them
    /// earlier.
    /// </summary>
    Node layout = null!;
    CanvasGroup upperLeftOverlay = null!, sideOverlay = null!;
    Image freePlayPicture = null!;
    TextLabel freePlayText = null!;

    /// <summary>
    /// The anchor, margin and -90 of the cards are repeated in MakeRoomFor, which places them again
    /// for the active character. Change both together.
    /// </summary>
    protected override Node Layout() => Layers(
        Layers(Shade(angle: 0, strength: 0.6f).Height(280).Along(Anchor.Top)).Fading(out upperLeftOverlay),
        Layers(Shade(angle: 90, strength: 0.7f).Width(1100).Along(Anchor.Right)).Fading(out sideOverlay),
        Wordmark(56).At(Anchor.TopLeft, Theme.Margin, 64).Enters(Transition.Top),
        Cards().Width(840).At(Anchor.Right, Theme.Margin, -90).With(new ParallaxFollower()).As(out layout));

    Node Cards() => Column(Theme.Gap,
        FreePlay().Height(290).Enters(Transition.Bottom),
        Grid(2, Theme.Gap, Community(), Training()).Enters(Transition.Bottom, delay: 0.05f),
        Grid(3, Theme.Gap, Tiers(), Events(), Characters()).Enters(Transition.Bottom, delay: 0.1f),
        Footer().Enters(Transition.Bottom, delay: 0.15f));

    /// <summary>
    /// It sets no requirement, so local levels can be played offline and without an account.
    /// </summary>
    Node FreePlay() => Layers(
            Layers(Picture(out freePlayPicture)).Clipped(Theme.Radius),
            Face(Icon.Play, Label("LEVEL_SELECT_TITLE", Theme.Heading.Shrinking), Label(out freePlayText, Theme.Caption)))
        .With(new MainMenuCardButton(LevelSelectionScreen.Id)).Highlighted(Theme.Radius).Named("FreePlay")
        .With(new DialogueHighlightTarget("MainMenu/FreePlay"));

    static Node Community() =>
        WideCard(Icon.Globe, "MAIN_COMMUNITY", CommunityHint(), new(CommunityHomeScreen.Id) { RequireOnline = true });

    /// <summary>
    /// Both hints share one place, and the offline one is tied to the online one through its
    /// OfflineElement.
    /// </summary>
    static Node CommunityHint() =>
        Layers(Hint("MAIN_COMMUNITY_HINT").As(out var online), Hint("MAIN_OFFLINE_HINT").With(new OfflineElement(online)));

    static Node Training() =>
        WideCard(Icon.Dumbbell, "TRAINING_TITLE", Hint("MAIN_TRAINING_HINT"), new(TrainingSelectionScreen.Id))
            .With(new DialogueHighlightTarget("MainMenu/Training"));

    static Node Tiers() =>
        SmallCard(Icon.Trophy, "MAIN_TIERS", new(TierSelectionScreen.Id) { RequireOnline = true, RequireAuthentication = true });

    Node Events() =>
        SmallCard(Icon.Calendar, "MAIN_EVENTS",
                new(EventSelectionScreen.Id) { RequireOnline = true, RequireAuthentication = true })
            .AddChildren(eventNotification.Node.With(new HiddenIfOfflineElement()).At(Anchor.TopRight, Theme.Gap, Theme.Gap));

    /// <summary>
    /// Only an account is required, so a player who still counts as authenticated gets in while
    /// offline. Tiers and events refuse that player.
    /// </summary>
    static Node Characters() =>
        SmallCard(Icon.Sparkles, "MAIN_CHARACTERS", new(CharacterSelectionScreen.Id) { RequireAuthentication = true });

    static Node Footer() => Row(0,
            QuietTarget(Icon.Settings, "MAIN_SETTINGS").With(NavigationElement.To(SettingsScreen.Id)),
            QuietButton(Icon.Info, "MAIN_ABOUT", ShowAbout))
        .Justify(Align.End);

    static Node WideCard(Icon icon, string titleKey, Node hint, MainMenuCardButton button) =>
        Card(button, Face(icon, Title(titleKey), hint)).Height(198);

    static Node SmallCard(Icon icon, string titleKey, MainMenuCardButton button) =>
        Card(button, Face(icon, Title(titleKey))).Height(168);

    static Node Card(MainMenuCardButton button, Node face) => Layers(face).OnPanel().With(button).Highlighted(Theme.Radius);

    /// <summary>
    /// The spacer stands between the icon and the texts, so the texts keep to the bottom whatever
    /// height the card is given.
    /// </summary>
    static Node Face(Icon icon, params ReadOnlySpan<Node> texts) =>
        Column(0, [Symbol(icon, 48).AlignSelf(Align.Start), Spacer(), .. texts]).Pad(CardPadding);

    static Node Hint(string key) => Label(key, Theme.Caption.Shrinking);

    static Node Title(string key) => Label(key, Theme.CardTitle.Shrinking);
}
