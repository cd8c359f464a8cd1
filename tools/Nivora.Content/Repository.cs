namespace Nivora.Content;

/// <summary>Places in the checkout that the tool runs from.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>A file that ships. Its folder is made if need be.</summary>
    public static string Asset(string path) => Prepare(Path.Combine(Root, "assets", path));

    /// <summary>A working file or a plot, which is not committed. Its folder is made if need be.</summary>
    public static string Scratch(string path) => Prepare(Path.Combine(Root, "out", "content", path));

    static string Prepare(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Nivora.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The content tool must run from a checkout of the game.");
    }
}
