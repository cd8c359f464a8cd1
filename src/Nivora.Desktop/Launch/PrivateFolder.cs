using System.Runtime.Versioning;
using System.Text;

namespace Nivora.Desktop.Launch;

/// <summary>Folders that are the player's alone: the data folder, and the one that holds the single-instance channel.</summary>
static class PrivateFolder
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    const UnixFileMode OthersBits = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>A socket's address holds at most 107 bytes of its path.</summary>
    const int LongestSocketFolder = 80;

    /// <summary>Creates the folder, or takes it over, readable by the player alone on Unix.</summary>
    /// <returns>Its full path.</returns>
    public static string Create(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;

        var folder = Directory.CreateDirectory(path, OwnerOnly);
        if ((folder.UnixFileMode & OthersBits) != 0)
            TryMakePrivate(folder.FullName);
        return folder.FullName;
    }

    /// <summary>
    /// Where the socket of the game that has this data folder lives: the session's runtime folder, else the data folder, else a
    /// folder of the player's own among the temporary files. Null if none of them is the player's alone.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    public static string? ForChannel(string dataFolder)
    {
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Path.IsPathRooted(runtime)
            && IsPrivate(runtime) && Fits(runtime))
            return runtime;
        if (IsPrivate(dataFolder) && Fits(dataFolder))
            return dataFolder;

        var own = Path.Join(Path.GetTempPath(), $"nivora-{Environment.UserName}");
        try
        {
            Directory.CreateDirectory(own, OwnerOnly);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return IsPrivate(own) && Fits(own) ? own : null;
    }

    /// <summary>
    /// A real folder, closed to others and, since only its owner may change its mode, the player's own. A folder that another
    /// user made first fails this, and the game then goes without the channel.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    static bool IsPrivate(string path)
    {
        var folder = new DirectoryInfo(path);
        return folder is { Exists: true, LinkTarget: null } && (folder.UnixFileMode & OthersBits) == 0 && TryMakePrivate(path);
    }

    [UnsupportedOSPlatform("windows")]
    static bool TryMakePrivate(string path)
    {
        try
        {
            File.SetUnixFileMode(path, OwnerOnly);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Fits(string folder) => Encoding.UTF8.GetByteCount(folder) <= LongestSocketFolder;
}
