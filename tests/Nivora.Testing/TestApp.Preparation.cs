using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>Goes straight to a level's preparation screen.</summary>
    public void Prepare(Level level) => Open(GamePreparationScreen.Id, new GamePreparationScreen.Payload { Level = level });

    public Level BuiltInLevel(string id) => Await(Context.LevelManager.LoadOrInstallBuiltInLevel(id, LevelType.BuiltIn))!;

    /// <summary>The service's newest level, which nobody has played or rated. It is not on the device.</summary>
    public Level CommunityLevel() =>
        Await(Api.Get<List<OnlineLevel>>(new OnlineLevelQuery().BuildUri(limit: 1, page: 0)))[0]
            .ToLevel(LevelType.User);

    /// <summary>Plays the coming play to its end and waits for the result screen.</summary>
    public void PlayToResult(double late = 0, int? missing = null)
    {
        PlayThrough(late, skip: note => note.Id == missing);
        WaitForScreen(ResultScreen.Id);
    }
}
