using Nivora.Gameplay.Preview;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>The authors' preview player, which has just started to play a level.</summary>
    public static TestApp InPreview(TestLevel level)
    {
        var app = new TestApp(null);
        PreviewPlayer.Start(Path.GetDirectoryName(level.WriteFolder(app.Home, "player")));
        app.WaitForPlay();
        return app;
    }
}
