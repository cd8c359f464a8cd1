using Nivora.Gameplay;
using Nivora.Levels;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Preparation;
using Nivora.Screens.Training;
using Nivora.Ui.Settings;

namespace Nivora.Tests;

/// <summary>A stranger's first evening, with no service. Every step is a player's own: nothing is skipped or set up.</summary>
public class NewPlayerJourneyTests
{
    const string Song = "Pocket Quest";

    static readonly Vector2 BesideThePanels = new(20, 540);

    [Fact]
    public void A_new_player_gets_from_an_empty_data_folder_to_a_library_of_their_own()
    {
        using var app = TestApp.FirstLaunch();

        Calibrate(app);
        PlayTheTutorial(app);
        TakeTheTour(app);
        FindASong(app);
        PrepareIt(app);
        PlayIt(app);
        app.Restart();
        FindTheBestScoreKept(app);
        Train(app);
        DropTwoPackages(app);
        DeleteThem(app);
    }

    static void Calibrate(TestApp app)
    {
        app.WaitFor("OFFSET_SETUP_WIZARD_2".Get(), limit: 60);
        app.TapAlong(Enumerable.Repeat(0.02, 11));
        app.WaitFor("OFFSET_SETUP_WIZARD_DIALOG_COMPLETE".Get("0.020"));
        app.Tap("OK");
    }

    static void PlayTheTutorial(TestApp app)
    {
        app.RunUntil(() => Context.SelectedGameMode == GameMode.Practice);
        var play = app.PlayThrough();
        Assert.Equal((BuiltInData.TutorialLevelId, true), (play.Level.Id, play.IsCompleted));
        app.EnterMainMenu();
    }

    static void TakeTheTour(TestApp app)
    {
        app.ReadUntil("show you around");
        app.Tap("Show me around");
        app.ReadUntil("Go on, click it");
        app.Tap("Free Play");
        app.ReadUntil("You know this one");
        app.Tap("Tutorial");
        app.ReadUntil("When you feel ready");
        app.ReadToTheEnd();

        // The story leaves a panel open.
        CloseThePanel(app);
        app.WaitFor("1000000");
        GoBackTo(app, LevelSelectionScreen.Id);
    }

    static void FindASong(TestApp app)
    {
        app.Tap(Icon.ArrowUpDown);
        app.Tap("Title");
        app.Tap("Ascending");
        CloseThePanel(app);
        Assert.Equal([Song, "Prism Rush", "Tutorial"], ListedTitles(app));

        app.SearchLevels("pocket");
        Assert.Equal([Song], ListedTitles(app));
        app.Tap(Song);
        app.WaitForScreen(GamePreparationScreen.Id);
    }

    static void PrepareIt(TestApp app)
    {
        app.RunUntil(() => app.Find<GamePreparationScreen>().PreviewAudioSource.IsPlaying, what: "the preview");
        app.Tap("LV.7");
        app.Tap(Icon.SlidersHorizontal);
        app.Tap("Ranked");
        app.Tap("Flip X");
        app.Tap(Icon.Settings);
        app.TypeInto(app.Find<CalibratePreferenceElement>().InputField, "0.01");
        app.PressKey(Key.Enter);
        CloseThePanel(app);
    }

    static void PlayIt(TestApp app)
    {
        app.Tap("START");
        var play = app.PlayThrough();
        Assert.Equal((GameMode.Standard, Difficulty.Hard, Mod.FlipX), (play.Mode, play.Difficulty, Assert.Single(play.Mods)));

        app.WaitFor("NEW");
        Assert.True(app.Shows("1000000") && app.Shows("MAX"));
        app.Tap("NEXT");
        app.WaitForScreen(GamePreparationScreen.Id);
    }

    static void FindTheBestScoreKept(TestApp app)
    {
        app.Tap("Free Play");
        app.Tap(Song);
        app.Tap("LV.7");

        Assert.True(app.Shows("1000000") && app.Shows("Flip X"));
        Assert.Equal((0.02f, 0.01f), (Context.Player.Settings.BaseNoteOffset, Context.SelectedLevel!.Record.RelativeNoteOffset));
        GoBackTo(app, LevelSelectionScreen.Id);
        Assert.Equal([Song, "Prism Rush", "Tutorial"], ListedTitles(app));
        GoBackTo(app, MainMenuScreen.Id);
    }

    static void Train(TestApp app)
    {
        app.Tap("Training");
        app.WaitFor("A new face", limit: 120);
        app.ReadUntil("how your playing is scored");
        app.Tap("Maybe later");
        app.ReadToTheEnd();
        Assert.Equivalent(BuiltInData.TrainingModeLevelIds, app.ListedLevels, strict: true);

        app.Tap(ListedTitles(app)[0]);
        app.Tap("START");
        app.PlayToResult();
        app.Tap("NEXT");
        app.WaitForScreen(GamePreparationScreen.Id);
        GoBackTo(app, TrainingSelectionScreen.Id);
        GoBackTo(app, MainMenuScreen.Id);
    }

    static void DropTwoPackages(TestApp app)
    {
        app.Send(InputEventKind.FocusLost);
        new TestLevel("gift.one").WritePackage(Context.UserDataPath);
        new TestLevel("gift.two").WritePackage(Context.UserDataPath);
        app.Send(InputEventKind.FocusGained);

        app.WaitForScreen(GamePreparationScreen.Id);
        GoBackTo(app, LevelSelectionScreen.Id);
        app.Tap("Community");
        Assert.Equal(["gift.one", "gift.two"], app.ListedLevels);
    }

    static void DeleteThem(TestApp app)
    {
        app.Hold("gift.one", seconds: 1);
        app.Tap("gift.two");
        app.Tap("Delete");
        app.Tap("OK");

        app.WaitFor("Levels deleted: 2");
        Assert.Empty(app.ListedLevels);
        Assert.Empty(Directory.GetFileSystemEntries(Context.UserDataPath, "gift.*"));
    }

    static void CloseThePanel(TestApp app)
    {
        app.Run(0.5);
        app.Tap(BesideThePanels);
    }

    static void GoBackTo(TestApp app, string screenId)
    {
        app.Tap(Icon.ChevronLeft);
        app.WaitForScreen(screenId);
    }

    static List<string> ListedTitles(TestApp app) =>
        app.ListedLevels.ConvertAll(id => Context.LevelManager.LoadedLocalLevels[id].Meta.Title!);
}
