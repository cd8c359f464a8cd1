namespace Nivora.Gallery.Scenes;

static class StartupScenes
{
    [Scene("startup")]
    static void Startup(Album album)
    {
        using var app = TestApp.Launch(prepare: _ => new TestLevel("sample.level").WritePackage(Context.UserDataPath));
        app.WaitFor("Unpacking");
        album.Take(app, "working", after: 0);
        app.WaitFor("TOUCH TO START");
        album.Take(app, "ready", after: 2.8);
    }

    [Scene("startup-failed")]
    static void Failed(Album album)
    {
        using var app = TestApp.FirstLaunch(_ => File.WriteAllText(Context.UserDataPath, "not a folder"));
        app.ExpectError("IOException");
        album.Take(app);
    }
}
