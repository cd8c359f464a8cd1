using Nivora.Gameplay;
using Nivora.Gameplay.Charts;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;
using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Tests.Online;

/// <summary>A game without screens, with its settings loaded and the development service to talk to.</summary>
sealed class OnlineGame : TestEngine
{
    public OnlineGame()
    {
        _ = Service;
        Context.Player.Initialize();
        Context.Library.Initialize();
    }

    /// <summary>A completed play of three notes: a Perfect, a Great and a Miss.</summary>
    public static GameState Play(GameMode mode, Level level, TierState? run = null)
    {
        var difficulty = level.Meta.GetEasiestDifficulty()!;
        var play = new GameState(mode, level, difficulty, noteCount: 3, [Mod.FlipX], run)
        {
            ChartChecksum = SecuredOperations.CalculateChartChecksum(level, difficulty),
        };
        foreach (var (id, grade) in new[] { NoteGrade.Perfect, NoteGrade.Great, NoteGrade.Miss }.Index())
            play.Judge(new ChartModel.Note { Id = id }, new JudgeData(grade));

        play.OnComplete();
        return play;
    }

    public T Get<T>(EscapedPath path) where T : class => Await(Api.Get<T>(path));

    public RequestException Fails(Task call) => Assert.Throws<RequestException>(() => Await(call));

    public OnlinePlayerStateChange Upload(GameState play) =>
        Await(SecuredOperations.UploadRecord(play, SecuredOperations.MakeRecord(play)));

    public Level Install(TestLevel level) => Load([level.WriteFolder(Context.UserDataPath)]);

    /// <summary>Installs one of the service's levels, without the dialog.</summary>
    public Level Install(string id)
    {
        var proof = SecuredOperations.WithCaptcha(new { });
        var resources = Await(Api.Post<OnlineLevelResources>($"/levels/{id}/resources", proof));
        Await(Http.Download(new Request(resources.Package), Path.Join(Context.UserDataPath, $"{id}.nivoralevel")));
        return Load(Await(Context.LevelManager.InstallUserCommunityLevels()));
    }

    Level Load(List<string> files) => Await(Context.LevelManager.LoadFromMetadataFiles(LevelType.User, files)).Single();
}
