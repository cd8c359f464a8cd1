/*
 * Checks that an archive is stored in the bundle cache whole or not at all. Each test starts a
 * TestEngine first, because TestBundle takes its folders from Context, then hands an archive to
 * Add and looks at the files or at Versions. Refusal shows as InvalidDataException.
 */
namespace Nivora.Tests.Bundles;

public sealed class BundleCacheTests
{
    [Theory]
    [InlineData("id", "../../../escaped.json")]
    [InlineData("id", "folder/a.json")]
    [InlineData("id", "plugin.dll")]
    [InlineData("id", ".contents")]
    [InlineData("id", "FIRST.json")]
    [InlineData("../id", "second.json")]
    public void A_hostile_archive_leaves_nothing_behind(string id, string name)
    {
        using var app = new TestEngine();
        var archive = TestBundle.Archive(("first.json", "{}"), (name, "{}"));

        Assert.Throws<InvalidDataException>(() => TestBundle.Cache.Add(id, 1, archive));

        // The archive itself was written below app.Home, so it is the one file that may remain;
        // even the valid first.json must be gone.
        Assert.Equal([archive], Directory.GetFiles(app.Home, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void An_archive_that_unpacks_without_end_is_refused()
    {
        using var app = new TestEngine();
        var zeros = new byte[16 << 20];
        // Nine entries of 16 MiB unpack to 144 MiB, while the zeros compress to a small archive.
        var bomb = TestBundle.Archive([.. Enumerable.Range(0, 9).Select(i => ($"{i}.wav", zeros))]);

        Assert.Throws<InvalidDataException>(() => TestBundle.Cache.Add("id", 1, bomb));
        Assert.Empty(TestBundle.Cache.Versions("id"));
    }

    [Fact]
    public void A_version_with_a_missing_file_counts_as_absent_and_can_be_stored_again()
    {
        using var app = new TestEngine();
        var (cache, archive) = (TestBundle.Cache, TestBundle.Archive(("a.json", "{}"), ("b.json", "{}")));
        cache.Add("id", 10, archive);
        cache.Add("id", 9, archive);
        Assert.Equal([9u, 10u], cache.Versions("id"));

        // One of two files is enough to hide version 10.
        File.Delete(cache.Open("id", 10).PathOf("b.json"));
        Assert.Equal([9u], cache.Versions("id"));

        cache.Add("id", 10, archive);
        Assert.Equal([9u, 10u], cache.Versions("id"));
    }
}
