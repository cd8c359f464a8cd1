namespace Nivora.Engine.Platform;

/// <summary>
/// What ships with the program. It lies beside the program, except in a macOS application bundle, where the program is in
/// Contents/MacOS and what it reads is in Contents/Resources, as code signing wants.
/// </summary>
public static class Shipped
{
    /// <summary>The path of a file or folder that ships with this program, whether or not it is there.</summary>
    public static string PathOf(string name) => PathOf(name, AppContext.BaseDirectory);

    internal static string PathOf(string name, string programFolder)
    {
        var folder = new DirectoryInfo(programFolder);
        return folder is { Name: "MacOS", Parent: { Name: "Contents", Parent.Extension: ".app" } contents }
            ? Path.Join(contents.FullName, "Resources", name)
            : Path.Join(programFolder, name);
    }
}
