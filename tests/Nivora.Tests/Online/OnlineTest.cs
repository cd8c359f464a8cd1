namespace Nivora.Tests.Online;

/// <summary>A game without screens, with its settings loaded and the development service to talk to.</summary>
public abstract class OnlineTest : IDisposable
{
    protected const string Tutorial = "io.nivora.tutorial";

    protected OnlineTest()
    {
        Context.Player.Initialize();
        Context.Library.Initialize();
    }

    protected TestEngine Game { get; } = new();

    protected TestService Service => Game.Service;

    protected static OnlinePlayer Account => Context.OnlinePlayer;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected RequestException Fails(Task call) => Assert.Throws<RequestException>(() => Game.Await(call));
}
