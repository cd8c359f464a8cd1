/*
 * Exercises the asset cache of a test engine: how many pictures a tag may hold, when a shared
 * picture is disposed, how cropped copies and downloads are kept on disk, and how a failed load
 * leaves room for the next. xunit builds a new instance of the class for each test and disposes it
 * afterwards, so no test sees pictures cached by another. A test writes a file or names an
 * address, loads it under a tag, and then asks the cache, the texture or the disk what is left.
 */
using Nivora.Levels.Assets;

namespace Nivora.Tests.Levels;

public sealed class AssetMemoryTests : IDisposable
{
    readonly TestEngine app = new();

    static AssetMemory Memory => Context.AssetMemory;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_full_tag_lets_go_of_the_picture_used_longest_ago()
    {
        // The tag has room for four pictures. Pictures 0 to 3 fill it and 0 is loaded again, so
        // the order of last use is 1, 2, 3, 0 and the fifth load pushes out picture 1.
        var paths = Enumerable.Range(0, 5).Select(number => WritePicture($"{number}.jpg")).ToArray();
        var pictures = paths[..4].Select(path => Load(path, AssetTag.CharacterThumbnail)!).ToArray();
        // This load also moves picture 0 to the recent end; without it, picture 0 would be the one
        // disposed below.
        Assert.Same(pictures[0], Load(paths[0], AssetTag.CharacterThumbnail));

        Load(paths[4], AssetTag.CharacterThumbnail);

        Assert.Equal([false, true, false, false], pictures.Select(picture => picture.IsDisposed));
        Assert.Equal(4, Memory.CountTagUsage(AssetTag.CharacterThumbnail));
    }

    [Fact]
    public void Loads_of_one_file_share_a_picture_that_lives_until_its_last_tag_lets_go()
    {
        var path = WritePicture("a.jpg");
        // Both loads start before either is awaited, and one names the file with a scheme, so
        // sharing must work for loads in progress and for both spellings of a path.
        var both = app.Await(Task.WhenAll(
            Memory.LoadAsset<Texture>(path, AssetTag.GameCover),
            Memory.LoadAsset<Texture>("file://" + path, AssetTag.TierCover)));
        Assert.Same(both[0], both[1]);

        Memory.DisposeTaggedCacheAssets(AssetTag.GameCover);
        Assert.False(both[0]!.IsDisposed);

        // The result tells whether the tag still held the asset: true for the last holder, whose
        // release disposes the texture, and false when asked again.
        Assert.True(Memory.DisposeAsset(path, AssetTag.TierCover));
        Assert.True(both[0]!.IsDisposed);
        Assert.False(Memory.DisposeAsset(path, AssetTag.TierCover));
    }

    [Fact]
    public void A_cropped_size_is_made_once_and_then_read_from_its_own_file()
    {
        var path = WritePicture("wide.jpg", 1000, 400);
        var size = new SpriteAssetOptions(64, 64);
        Assert.Equal(new Vector2(64), Load(path, AssetTag.Avatar, size)!.Size);

        // With the cache emptied and the source file deleted, the second load can only succeed
        // from the cropped copy, stored beside the source under its path plus the two sizes.
        Memory.DisposeAllAssets();
        File.Delete(path);

        Assert.Equal(new Vector2(64), Load(path, AssetTag.Avatar, size)!.Size);
        Assert.True(File.Exists(path + ".64.64"));
    }

    [Fact]
    public void A_load_that_fails_or_is_cancelled_does_not_block_the_next()
    {
        // One path fails in three ways, being absent, then not a picture, then requested as audio.
        // If a failure were remembered, the valid picture written afterwards could not load.
        var path = Path.Join(app.Home, "late.jpg");
        Assert.Null(Load(path, AssetTag.Badge));
        File.WriteAllText(path, "not a picture");
        Assert.Null(Load(path, AssetTag.Badge));
        Assert.Null(app.Await(Memory.LoadAsset<AudioClip>(path, AssetTag.PreviewMusic)));

        File.WriteAllBytes(path, TestMedia.Picture(8, 8));
        using var cancellation = new CancellationTokenSource();
        var cancelled = Memory.LoadAsset<Texture>(path, AssetTag.Badge, cancellation.Token);
        // This load of the same path has no token of its own, so cancelling the first must end
        // only that caller's wait and still deliver a live texture here.
        var waiting = Memory.LoadAsset<Texture>(path, AssetTag.Badge);
        cancellation.Cancel();

        Assert.Null(app.Await(cancelled));
        Assert.False(app.Await(waiting)!.IsDisposed);
    }

    [Fact]
    public void A_picture_of_a_level_that_was_installed_again_is_read_afresh()
    {
        var path = Path.Join(Path.GetDirectoryName(new TestLevel("a").WriteFolder(Context.UserDataPath)), "background.jpg");
        var old = Load(path, AssetTag.GameCover)!;

        new TestLevel("a") { Files = { ["background.jpg"] = TestMedia.Picture(8, 8) } }.WritePackage(Context.UserDataPath);
        app.Await(Context.LevelManager.InstallUserCommunityLevels());

        // The width of 8 proves that the new bytes were read under an unchanged path, while the
        // old texture stays alive for whoever still shows it.
        Assert.Equal((8, false), (Load(path, AssetTag.GameCover)!.Width, old.IsDisposed));
    }

    [Fact]
    public void An_address_is_downloaded_once_for_all_sizes_but_a_bad_answer_is_not_kept()
    {
        var url = $"{app.Service.Url}/pictures/avatars/demo.png";
        // With useFileCacheOnly the answer is null until a download has been stored, which makes
        // this a probe for what is in the file cache.
        Texture? LoadOffline() => app.Await(Memory.LoadAsset<Texture>(url, AssetTag.Avatar, useFileCacheOnly: true));
        Assert.Null(LoadOffline());
        Func<string, IDisposable>[] faults =
            [app.Service.Faults.Garbage, app.Service.Faults.Cut, pattern => app.Service.Faults.Fail(pattern, 500)];
        foreach (var fault in faults)
        {
            using (fault("/pictures/*"))
                Assert.Null(Load(url, AssetTag.Avatar));
        }
        // Taken after the faulty answers as a baseline: two sizes together may add just one
        // request, since both are cropped from one stored download.
        var failures = app.Service.Requests().Count;

        Assert.Equal(32, Load(url, AssetTag.Avatar, new(32, 32))?.Width);
        Assert.Equal(48, Load(url, AssetTag.Avatar, new(48, 48))?.Width);
        Assert.NotNull(LoadOffline());
        Assert.Equal(failures + 1, app.Service.Requests().Count);
    }

    [Fact]
    public void No_address_leads_out_of_the_file_cache()
    {
        var cache = Path.Join(Context.CachePath, "Online");
        // An ordinary address keeps its host and folders below the cache, while "?" becomes "~"
        // and "|" becomes ".".
        Assert.Equal(
            Path.Join(cache, "host", "dir", "file.png~a=1.2"), AssetSource.GetCacheFilePath("http://host/dir/file.png?a=1|2"));

        // Parent steps, percent signs, backslashes and a 300-character name must each end up as an
        // entry directly in the cache folder, without the folders an ordinary address gets.
        string[] hostile =
            ["http://h/../../x", "http://../x", "http://h/%%/%%/x", @"http://h/..\..\x", "http://h/" + new string('x', 300)];
        Assert.All(hostile, url => Assert.Equal(cache, Path.GetDirectoryName(AssetSource.GetCacheFilePath(url))));
    }

    Texture? Load(string path, AssetTag tag, SpriteAssetOptions? options = null) =>
        app.Await(Memory.LoadAsset<Texture>(path, tag, options: options));

    static string WritePicture(string name, int width = 16, int height = 16)
    {
        var path = Path.Join(Directory.CreateDirectory(Context.CachePath).FullName, name);
        File.WriteAllBytes(path, TestMedia.Picture(width, height));
        return path;
    }
}
