using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.MainMenu;
using Nivora.Screens.Training;

namespace Nivora.Tests.Levels;

public class TrainingTests
{
    [Fact]
    public void Without_a_service_the_shipped_levels_are_unpacked_once_and_listed_from_easy_to_hard()
    {
        using var app = TestApp.AtMainMenu();
        OpenTraining(app);

        Assert.Equivalent(BuiltInData.TrainingModeLevelIds, app.ListedLevels, strict: true);
        var easiest = app.LevelList.Items.Cast<LevelView>().Select(view => view.Level.Meta.GetEasiestDifficultyLevel()).ToList();
        Assert.Equal(easiest.Order(), easiest);

        var lost = BuiltInData.TrainingModeLevelIds[4];
        var lostFolder = Path.Join(Context.UserDataPath, lost);
        app.Restart(whileClosed: () => Directory.Delete(lostFolder, recursive: true));
        var unpacked = new List<string>();
        Context.LevelManager.OnLevelInstallProgress.AddListener((id, _, _) => unpacked.Add(id));
        OpenTraining(app);

        Assert.Equal([lost], unpacked);
        Assert.Equal(15, app.ListedLevels.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_toast_about_preparing_the_levels_goes_once_they_are_listed(bool behindAnother)
    {
        using var app = TestApp.AtMainMenu();
        if (behindAnother)
            Toast.Next(Toast.Status.Success, "Earlier news");
        app.Tap("Training");
        app.RunUntil(() => app.ListedLevels.Count > 0);

        foreach (var seconds in (double[])[0.5, 3])
        {
            app.Run(seconds);
            Assert.False(app.Shows("Preparing the training levels"), $"{Clock.Now:0.00} s after the start");
        }
    }

    [Fact]
    public void A_list_the_service_cannot_give_leads_back_and_leaves_the_last_answer_for_offline_visits()
    {
        var shipped = BuiltInData.TrainingModeLevelIds[0];
        using var app = TestApp.AtMainMenu(prepare: app => _ = app.Service);
        var charts = new[] { new { type = "easy", difficulty = 15 } };
        app.Service.Faults.Answer(
            "/training", new { levels = new[] { new { uid = "extra", charts }, new { uid = shipped, charts } } });
        OpenTraining(app);
        Assert.Equal([shipped, "extra"], app.ListedLevels);

        app.PressKey(Key.Escape);
        app.WaitForScreen(MainMenuScreen.Id);
        app.ExpectError("/training: status 500");
        app.Service.Faults.Fail("/training", 500);
        app.Tap("Training");
        app.WaitFor("Could not reach the server");
        Assert.Empty(app.ListedLevels);
        app.Tap("OK");
        app.WaitForScreen(MainMenuScreen.Id);

        Context.SetOffline(true);
        OpenTraining(app);
        Assert.Equal([shipped], app.ListedLevels);
    }

    [Fact]
    public void A_failed_unpacking_can_be_tried_again_and_does_not_count_as_the_update()
    {
        using var app = TestApp.AtMainMenu();
        app.ExpectError("Failed to copy level");
        Directory.Delete(LevelManager.DownloadsPath);
        File.WriteAllText(LevelManager.DownloadsPath, "in the way");
        app.Open(TrainingSelectionScreen.Id);
        app.WaitFor("could not be prepared");
        Assert.True(Context.Player.Settings.TrainingModeVersion < BuiltInData.TrainingModeVersion);

        File.Delete(LevelManager.DownloadsPath);
        app.Tap("UI_TRY_AGAIN".Get());
        app.RunUntil(() => app.ListedLevels.Count == 15);

        Assert.Equal(BuiltInData.TrainingModeVersion, Context.Player.Settings.TrainingModeVersion);
    }

    static void OpenTraining(TestApp app)
    {
        app.Tap("Training");
        app.WaitForScreen(TrainingSelectionScreen.Id);
        app.RunUntil(() => app.ListedLevels.Count > 0);
        app.Run(0.5);
    }
}
