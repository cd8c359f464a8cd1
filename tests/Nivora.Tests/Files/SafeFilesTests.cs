/*
 * Checks, in a temporary folder made for each test and deleted after it, that names resolve only
 * to files within a given folder and that a failed write changes nothing.
 */
namespace Nivora.Tests.Files;

public sealed class SafeFilesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("nivora-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Null means refused. Case and slash direction do not matter, dots may move about inside the
    /// folder but not leave it, and a folder such as Art is no answer.
    /// </summary>
    [Theory]
    [InlineData("Art/Cover.png", "cover")]
    [InlineData(@"art\COVER.PNG", "cover")]
    [InlineData("./art/../chart.json", "chart")]
    [InlineData("/chart.json", "chart")]
    [InlineData("../secret.txt", null)]
    [InlineData(@"Art\..\..\secret.txt", null)]
    [InlineData("../level-two/chart.json", null)]
    [InlineData("{root}/secret.txt", null)]
    [InlineData("chart.json\0.png", null)]
    [InlineData("*.json", null)]
    [InlineData("Art", null)]
    [InlineData("", null)]
    public void A_name_resolves_inside_its_folder_or_not_at_all(string name, string? content)
    {
        SafeFile.WriteAllText(Path.Join(root, "level/Art/Cover.png"), "cover");
        SafeFile.WriteAllText(Path.Join(root, "level/chart.json"), "chart");
        // This folder's name begins with that of level, so a bare comparison of path beginnings
        // would let it through.
        SafeFile.WriteAllText(Path.Join(root, "level-two/chart.json"), "other");
        SafeFile.WriteAllText(Path.Join(root, "secret.txt"), "secret");

        // Attribute values are constants, so the absolute path of the temporary folder is put in
        // here.
        var path = SafePath.Resolve(Path.Join(root, "level"), name.Replace("{root}", root));

        Assert.Equal(content, path is null ? null : File.ReadAllText(path));
    }

    [Fact]
    public void Only_plain_ids_name_a_folder()
    {
        Assert.All(["io.nivora.tutorial", "曲 2", ".cover"], id => Assert.True(SafePath.IsPlainSegment(id)));
        Assert.All(
            [null, "", ".", "..", ".. ", "a/b", @"a\b", "C:", "a\n", new string('a', 256)],
            id => Assert.Throws<InvalidDataException>(() => SafePath.Child(root, id)));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_no_litter()
    {
        var path = Path.Join(root, "file.txt");
        SafeFile.WriteAllText(path, "old");

        Assert.Throws<IOException>(() => SafeFile.Write(path, stream =>
        {
            // Some bytes are out before the failure, so writing straight into the old file would
            // spoil it.
            stream.Write("new"u8);
            throw new IOException();
        }));

        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(root))));
    }
}
