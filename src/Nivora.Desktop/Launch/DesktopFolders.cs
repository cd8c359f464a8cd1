using Nivora.Engine.Platform;
using static System.Environment;

namespace Nivora.Desktop.Launch;

/// <summary>
/// Where the game keeps its files: in the user's data, cache and pictures folders, or all under <c>NIVORA_HOME</c>.
/// </summary>
public static class DesktopFolders
{
    const string Name = "Nivora";

    public static string Assets => Shipped.PathOf("assets");

    public static HostFolders Find()
    {
        if (GetEnvironmentVariable("NIVORA_HOME") is { Length: > 0 } home)
            return HostFolders.Under(Path.TrimEndingDirectorySeparator(Path.GetFullPath(home)), Assets);

        var data = Path.Join(Special(SpecialFolder.LocalApplicationData), Name);
        var folders = HostFolders.Under(data, Assets) with { Pictures = Path.Join(UserPictures(), Name) };
        return OperatingSystem.IsWindows() ? folders : folders with { Cache = Path.Join(UserCache(), Name) };
    }

    // On Linux .NET reads the XDG pictures directory from the user's folder settings.
    static string UserPictures() =>
        Special(SpecialFolder.MyPictures) is { Length: > 0 } pictures ? pictures
        : Path.Join(Special(SpecialFolder.UserProfile), "Pictures");

    static string UserCache() =>
        OperatingSystem.IsMacOS() ? Path.Join(Special(SpecialFolder.UserProfile), "Library", "Caches")
        : GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache
        : Path.Join(Special(SpecialFolder.UserProfile), ".cache");

    static string Special(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
