using Nivora.Levels;
using Nivora.Levels.Online;
using Nivora.Screens.Preparation;
using Nivora.Screens.Result;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>Goes straight to a level's preparation screen.</summary>
    public void Prepare(Level level) => Open(GamePreparationScreen.Id, new GamePreparationScreen.Payload { Level = level });

    /// <summary>A level as the service lists it.</summary>
    public Level RemoteLevel(string id) => Await(Api.Get<OnlineLevel>($"/levels/{id}")).ToLevel(LevelType.User);

    /// <summary>Plays the coming play to its end and waits for the result screen.</summary>
    public void PlayToResult(double late = 0, int? missing = null)
    {
        PlayThrough(late, skip: note => note.Id == missing);
        WaitForScreen(ResultScreen.Id);
    }
}
