/*
 * Plays the story dialogues and the reward overlay and pictures them at chosen lines. ReadUntil
 * moves a dialogue on until the given words appear, so the scenes depend on the wording and on the
 * order of the lines. The intro runs from the main menu to a level card, with taps in between
 * where the story waits for the player; the others open their dialogue or overlay more directly.
 */
using Nivora.Adventure.Characters;
using Nivora.Adventure.Dialogues;
using Nivora.Adventure.Rewards;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Training;

namespace Nivora.Gallery.Scenes;

static class DialogueScenes
{
    [Scene("story-intro")]
    static void Intro(Album album)
    {
        // The explanation counts as already given in these settings; taking it out of the set lets
        // the story reach its practice lines.
        using var app = TestApp.AtMainMenu(settings => settings.PerformedOneShots.Remove(StringKey.PracticeModeExplanation));
        app.ComeBackFromFirstLaunch();
        Read("show you around", "choices");
        app.Tap("Show me around");
        Read("My friend Tovia", "training");
        Read("Go on, click it", "free-play");
        // The search for the title is narrowed to the main menu screen, so that the same words
        // elsewhere are not tapped.
        app.Tap("LEVEL_SELECT_TITLE".Get(), app.Find<MainMenuScreen>());
        Read("Here they are", "levels");
        Read("You know this one", "card");
        app.Tap("Tutorial");
        Read("Before you start", "practice");
        Read("When you feel ready", "practice-switch");

        // Reads on from wherever the dialogue stands, so the calls must follow the order of the
        // story.
        void Read(string words, string name)
        {
            app.ReadUntil(words);
            album.Take(app, name);
        }
    }

    [Scene("story-training")]
    static void Training(Album album)
    {
        using var app = TestApp.SignedIn();
        app.Open(TrainingSelectionScreen.Id);
        app.Run(2);
        app.Tap(app.Find<TrainingSelectionScreen>().Node.GetInChildren<CharacterDisplay>()!);
        app.ReadUntil("What can I do");
        album.Take(app, after: 1.5);
    }

    [Scene("story-badge")]
    static void Badge(Album album)
    {
        using var app = TestApp.SignedIn();
        // The overlay takes its badge from this static property, so it must be set before Show.
        var badge = DialogueOverlay.CurrentBadge = TestRewards.Badge(app, BadgeType.Event).BadgeValue;
        // Thirty copies of the description, joined by spaces; the second ReadUntil looks for this
        // same long text.
        badge.Description = string.Join(' ', Enumerable.Repeat(badge.Description, 30));
        DialogueOverlay.Show("Badge").Forget();
        app.ReadUntil("Earned on");
        album.Take(app);
        app.ReadUntil(badge.Description);
        album.Take(app, "long");
    }

    [Scene("rewards")]
    static void Rewards(Album album)
    {
        using var app = TestApp.SignedIn();
        RewardOverlay.Show([TestRewards.Character("Tovia"), TestRewards.Level(app, 0), TestRewards.Badge(app, BadgeType.Event)]);
        // The names follow the order of the rewards passed above; a tap in the middle moves on to
        // the next one.
        foreach (var name in (string[])["character", "level", "badge"])
        {
            album.Take(app, name, after: 3.5);
            app.Tap(Display.Center);
        }
    }
}
