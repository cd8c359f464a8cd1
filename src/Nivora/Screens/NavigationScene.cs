/*
 * Composes the scene that the menus live in: the screen manager, the backdrop, behavior and audio
 * nodes, and the overlays that lie above the screens. Screens are registered by type under their
 * Id, and navigation elsewhere names only that Id. Overlays are reached through their own static
 * members instead, so they must be part of the scene before a screen asks for them.
 */
using Nivora.Adventure.Characters.Selection;
using Nivora.Adventure.Dialogues;
using Nivora.Adventure.Events;
using Nivora.Adventure.Quests;
using Nivora.Adventure.Rewards;
using Nivora.Adventure.Tiers.Break;
using Nivora.Adventure.Tiers.Result;
using Nivora.Adventure.Tiers.Selection;
using Nivora.Screens.Account;
using Nivora.Screens.Community;
using Nivora.Screens.Initialization;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Notices;
using Nivora.Screens.Preparation;
using Nivora.Screens.Profiles;
using Nivora.Screens.Result;
using Nivora.Screens.Training;
using Nivora.Ui.Backdrop;
using Nivora.Ui.Settings;

namespace Nivora.Screens;

/// <summary>Holds every menu. It is made afresh after each play; a screen is built when it is first opened.</summary>
public static class NavigationScene
{
    /// <summary>
    /// Every call makes new nodes, so state that should outlive a play cannot be kept in them. A
    /// notice overlay left out of this list makes its Show throw, since InScene finds no instance.
    /// </summary>
    public static IEnumerable<Node> Compose() =>
    [
        Screens(),
        new NavigationBackdrop(),
        new NavigationBehavior(),
        new LoopAudioPlayer(),

        // Each overlay has its own place in the sorting order.
        new ProfileWidget(),
        new DialogObjectProvider(),
        new TermsOverlay(),
        new AndroidMigrationInfoOverlay(),
        new RewardOverlay(),
        new DialogueOverlay(),
        new QuestOverlay(),
        new SpinnerOverlay(),
        new OpaqueOverlay(),
        new Toast(),
    ];

    /// <summary>
    /// A screen must be registered here to be reachable. For an Id that is missing, HasScreen is
    /// false and a main menu card answers with the "coming soon" dialog.
    /// </summary>
    static ScreenManager Screens() => new ScreenManager()
        .With<InitializationScreen>(InitializationScreen.Id)
        .With<CommunityHomeScreen>(CommunityHomeScreen.Id)
        .With<CommunityLevelSelectionScreen>(CommunityLevelSelectionScreen.Id)
        .With<CommunityCollectionSelectionScreen>(CommunityCollectionSelectionScreen.Id)
        .With<CollectionDetailsScreen>(CollectionDetailsScreen.Id)
        .With<SettingsScreen>(SettingsScreen.Id)
        .With<SignInScreen>(SignInScreen.Id)
        .With<ProfileScreen>(ProfileScreen.Id)
        .With<CharacterSelectionScreen>(CharacterSelectionScreen.Id)
        .With<EventSelectionScreen>(EventSelectionScreen.Id)
        .With<LevelSelectionScreen>(LevelSelectionScreen.Id)
        .With<TrainingSelectionScreen>(TrainingSelectionScreen.Id)
        .With<TierSelectionScreen>(TierSelectionScreen.Id)
        .With<TierBreakScreen>(TierBreakScreen.Id)
        .With<TierResultScreen>(TierResultScreen.Id)
        .With<GamePreparationScreen>(GamePreparationScreen.Id)
        .With<ResultScreen>(ResultScreen.Id)
        .With<MainMenuScreen>(MainMenuScreen.Id);
}
