/*
 * Pictures what startup shows while it unpacks a level, when its data folder or database is
 * unusable and when the disk is full, and then how a bad package is refused. Each scene first
 * plants the trouble or the package in the data, then lets the app meet it.
 */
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
        // Puts a plain file at the path of the user data folder, so using that path as a folder
        // ends in the IOException expected below.
        using var app = TestApp.FirstLaunch(_ => File.WriteAllText(Context.UserDataPath, "not a folder"));
        app.ExpectError("IOException");
        album.Take(app);
    }

    [Scene("startup-data-lost")]
    static void DataLost(Album album)
    {
        using var app = TestApp.FirstLaunch(fresh =>
            File.WriteAllText(Path.Join(fresh.Home, "Nivora.db"), new string('x', 20_000)));
        app.RunUntil(() => app.Shows("DIALOG_OK".Get()));
        album.Take(app);
    }

    [Scene("startup-disk-full")]
    static void DiskFull(Album album)
    {
        using var app = TestApp.AtMainMenu(host: host => host.Disk ??= SmallDisk.Mount(host.Folders.Data));
        // Fills the disk only while the app is closed: the first launch has room, and the second
        // meets the full disk.
        app.Relaunch(whileClosed: app.Host.Disk!.Fill);
        app.RunUntil(() => app.Shows("DIALOG_OK".Get()));
        album.Take(app);
        app.Host.Disk.Free();
    }

    [Scene("package-refused")]
    static void PackageRefused(Album album)
    {
        using var app = TestApp.AtMainMenu();
        File.WriteAllText(Path.Join(Context.UserDataPath, "a-very-long-name-of-a-dropped-file.nivoralevel"), "not an archive");
        app.Send(InputEventKind.FocusLost);
        app.Send(InputEventKind.FocusGained);
        // Looks for the start of the file name only, so a name cut short on the screen still
        // matches.
        app.RunUntil(() => app.Shows("a-very-long-name"));
        album.Take(app);
    }
}
