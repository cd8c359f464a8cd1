/*
 * Checks the stories that come with the game, first as files and then as a player meets them. The
 * file tests compare source, compiled form, translations and portraits, and walk through the
 * branches without any screen. The others play the tour, Tovia's lesson and the badge story in a
 * running app, reading until a known phrase appears before they act. Whether a story is told
 * depends on the one-shots in the player's settings, so some tests remove those entries before the
 * app starts.
 */
using System.Text.RegularExpressions;
using Jint.Runtime;
using Nivora.Adventure.Characters;
using Nivora.Adventure.Dialogues;
using Nivora.Engine.Stories;
using Nivora.Levels.Assets;
using Nivora.Screens.Badges;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Training;
using Nivora.Ui.Settings;

namespace Nivora.Tests.Stories;

public class ShippedStoryTests
{
    [Theory]
    [InlineData("Intro")]
    [InlineData("Training")]
    [InlineData("PracticeMode")]
    [InlineData("Badge")]
    public void A_story_is_compiled_from_its_source_and_has_words_and_portraits_for_every_line(string name)
    {
        using var app = new TestEngine();
        var folder = Path.Join(Context.AssetsPath, "stories");
        var source = File.ReadAllText(Path.Join(folder, name + ".ink"));

        // The compiled file has to be written anew whenever its source changes, as the two are
        // compared as text, save for white space at the file's end.
        Assert.Equal(InkRuntime.Compile(source), File.ReadAllText(Path.Join(folder, name + ".json")).TrimEnd());
        // A key that comes back unchanged counts as having no words.
        Assert.All(Regex.Matches(source, @"STORY_\w+"), key => Assert.NotEqual(key.Value, key.Value.Get()));
        // For example, Animation: Tovia/Idle needs the text "Idle": in the Controller.json of the
        // folder Characters/Tovia.
        Assert.All(Regex.Matches(source, @"Animation: (\w+)/(\w+)"), tag => Assert.Contains(
            $"\"{tag.Groups[2]}\":", File.ReadAllText(Path.Join(folder, "Characters", tag.Groups[1].Value, "Controller.json"))));
    }

    [Fact]
    public void A_story_that_calls_itself_without_end_fails_as_an_error_and_leaves_the_game_running()
    {
        // The function has no end condition, so only a limit of the script engine can stop it.
        // Which one is hit first, memory or time, is left open. A real stack overflow could not be
        // caught and would end the test process.
        var story = new Story(InkRuntime.Compile("~ temp x = f(0)\nDone.\n=== function f(n) ===\n~ return f(n + 1)\n"));

        Assert.True(Record.Exception(story.Continue) is MemoryLimitExceededException or TimeoutException);
    }

    // An empty line would leave the player before a dimmed screen that waits for a click.
    [Theory]
    [InlineData("Intro", "IsBeginner", 2)]
    [InlineData("Training", "IsFirstMet", 4)]
    [InlineData("Training", "ShouldIntroduceMechanisms", 2)]
    [InlineData("PracticeMode", null, 1)]
    [InlineData("Badge", null, 1)]
    public void No_way_through_a_story_has_an_empty_line(string name, string? flag, int choices)
    {
        using var app = new TestEngine();
        // One number holds both decisions: its parity sets the flag and its half is the index of
        // the choice. With two choices, ways 0 to 3 are true and 0, false and 0, true and 1, false
        // and 1. The index is used again at each later choice of the same run.
        for (var way = 0; way < choices * 2; way++)
        {
            var story = app.Await(Story.Load(name));
            if (flag != null)
                story[flag] = way % 2 == 0;
            while (story.CanContinue)
            {
                // A line must be one bracketed key and nothing else, so an empty line fails here
                // too.
                Assert.Matches(@"^\[\w+\]$", story.Continue().Trim());
                if (story.CurrentChoices.Count > 0)
                    story.Choose(way / 2);
            }
        }
    }

    [Fact]
    public void The_tour_still_ends_when_a_dropped_package_has_led_away_from_it()
    {
        using var app = TestApp.AtMainMenu();
        app.ComeBackFromFirstLaunch();
        app.ReadUntil("show you around");
        app.Tap("Show me around");

        app.Send(InputEventKind.FocusLost);
        // The package is written while the app is out of focus, since it is on regaining focus
        // that the app takes it in and opens the preparation screen.
        new TestLevel("dropped").WritePackage(Context.UserDataPath);
        app.Send(InputEventKind.FocusGained);
        app.WaitForScreen(GamePreparationScreen.Id);

        app.ReadToTheEnd();
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(LevelSelectionScreen.Id);
    }

    [Fact]
    public void The_tour_leads_through_the_menus_to_the_tutorial_and_the_practice_switch()
    {
        // With this one-shot removed the practice mode is explained again, which the end of the
        // tour relies on.
        using var app = TestApp.AtMainMenu(settings => settings.PerformedOneShots.Remove(StringKey.PracticeModeExplanation));
        app.ComeBackFromFirstLaunch();
        app.ReadUntil("notes that got away");
        app.ReadUntil("show you around");
        app.Tap("Show me around");

        app.ReadUntil("My friend Tovia");
        // An element can be lifted out of the dimmed screen before it may be clicked. Here the
        // story is still talking about it.
        Assert.False(TestEngine.CanReach(Lifted(app)));
        app.ReadUntil("Go on, click it");
        // Neither a tap beside the element nor the Escape key may get past a line that waits for a
        // click on it.
        app.Tap(new Vector2(20, 20));
        app.PressKey(Key.Escape);
        app.Run(1);
        Assert.True(app.Shows("Go on, click it"));
        app.Tap(Lifted(app));
        app.WaitForScreen(LevelSelectionScreen.Id);

        app.ReadUntil("You know this one");
        app.Tap("Tutorial", Lifted(app));
        app.WaitForScreen(GamePreparationScreen.Id);
        app.ReadUntil("When you feel ready");
        // The lifted element is now the switch between practice and ranked mode, which is used
        // once the story is over.
        Assert.NotNull(Lifted(app).Get<PillRadioGroupPreferenceElement>());
        app.ReadToTheEnd();
        app.Tap("GAME_PREP_MODE_RANKED".Get(), app.Find<GameplayTab>());
        Assert.True(Context.Player.Settings.PlayRanked);
        // The tour marks a level for the selection screen, and the mark must not outlive it.
        Assert.Null(LevelSelectionScreen.HighlightedLevelId);

        app.Open(MainMenuScreen.Id);
        app.Tap("Training");
        app.WaitForScreen(TrainingSelectionScreen.Id);
        Assert.False(DialogueOverlay.IsShown);
    }

    [Fact]
    public void Tovia_offers_her_lesson_until_it_has_been_heard_and_then_advises_by_rating()
    {
        using var app = TestApp.SignedIn(settings =>
            settings.PerformedOneShots.ExceptWith([StringKey.TrainingFirstMet, StringKey.TrainingIntroduceMechanisms]));
        app.Open(TrainingSelectionScreen.Id);
        app.ReadUntil("A new face");
        // Putting the lesson off does not use it up, so the next tap on Tovia asks the same
        // question. After a yes, the tap leads to her advice instead.
        Answer("how your playing is scored", "Maybe later", "whenever you want advice");

        TapTovia();
        Answer("how your playing is scored", "Yes, please", "Aim for accuracy");

        // Changed between two conversations, so the reply must use the rating of the moment,
        // written with two decimals: 7.5 gives 7.50.
        Context.OnlinePlayer.LastProfile!.Rating = 7.5f;
        TapTovia();
        Answer("What can I do", "What should I play?", "Your rating is 7.50. Nicely done!");

        void TapTovia() => app.Tap(app.Find<TrainingSelectionScreen>().Node.GetInChildren<CharacterDisplay>()!);

        void Answer(string question, string choice, string reply)
        {
            app.ReadUntil(question);
            app.Tap(choice);
            app.ReadUntil(reply);
            // The story is read out so that the next tap reaches Tovia and not an open dialogue.
            app.ReadToTheEnd();
        }
    }

    [Fact]
    public void A_badge_tells_its_story_with_its_picture_and_its_words_as_they_are()
    {
        using var app = TestApp.SignedIn();
        var badge = TestRewards.Badge(app, BadgeType.Event).BadgeValue;
        // Holds the marks that a story line gives a meaning to: slash, caret, dagger, tag and
        // [RATING]. In a badge's own words they must appear as typed.
        badge.Description = "Won 1/2 ^_^ † <b>[RATING]</b>";
        var display = new BadgeDisplay();
        app.Find<MainMenuScreen>().Node.AddChild(display.Node.Size(200).At(Anchor.Left));
        display.SetModel(badge);

        app.Tap(display);
        app.ReadUntil($"{badge.Title}\nEarned on {badge.Date:yyyy'.'MM'.'dd}");
        app.ReadUntil(badge.Description);
        Assert.True(TestEngine.IsSeen(app.Find<DialogueImage>().Node.GetInChildren<Image>()!));
        app.ReadToTheEnd();

        // Once the story has ended, no asset may still be held under the dialogue image's tag.
        Assert.Equal(0, Context.AssetMemory.CountTagUsage(AssetTag.DialogueImage));
    }

    [Fact]
    public void A_badge_without_a_picture_still_tells_its_story()
    {
        using var app = TestApp.AtMainMenu();
        // The badge story takes its words from this shared property, so it is set before the story
        // is shown.
        DialogueOverlay.CurrentBadge = new Badge { Title = "Early bird", Type = BadgeType.Achievement };

        var show = DialogueOverlay.Show("Badge");

        app.ReadUntil("Early bird");
        app.ReadToTheEnd();
        app.Await(show);
    }

    /// <summary>
    /// Fails unless exactly one target is highlighted, so each use also checks that no earlier
    /// highlight was left behind.
    /// </summary>
    static Node Lifted(TestApp app) =>
        Assert.Single(app.App.Scenes.FindAll<DialogueHighlightTarget>(), target => target.Highlighted);
}
