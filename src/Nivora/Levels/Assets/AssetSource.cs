using System.Security.Cryptography;
using System.Text;

namespace Nivora.Levels.Assets;

/// <summary>Where an asset comes from.</summary>
/// <param name="FilePath">The file to read: for a web address, its place in the file cache.</param>
/// <param name="Url">The web address, or null for a file of the device.</param>
sealed record AssetSource(string FilePath, string? Url)
{
    const string FileScheme = "file://";

    // Leaves room in a file name for the suffix of a variant.
    const int LongestCacheName = 200;

    /// <summary>Null for anything but a full path or an http(s) address.</summary>
    public static AssetSource? Parse(string? path)
    {
        if (path is null || path.Contains('\0'))
            return null;
        if (path.StartsWith("https://", StringComparison.Ordinal) || path.StartsWith("http://", StringComparison.Ordinal))
            return new AssetSource(GetCacheFilePath(path), path);

        var file = path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path;
        return Path.IsPathFullyQualified(file) ? new AssetSource(Path.GetFullPath(file), Url: null) : null;
    }

    /// <summary>The cache file of an address: named after it if that is safe, else after its hash.</summary>
    public static string GetCacheFilePath(string url)
    {
        var segments = url.Replace("https://", "").Replace("http://", "")
            .Replace('?', '~').Replace('|', '.').Replace('&', '.').Replace('%', '.')
            .Split('/');
        if (segments.Length < 2 || !segments.All(name => name.Length <= LongestCacheName && SafePath.IsPlainSegment(name)))
            segments = [Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))];
        return Path.Join([Path.GetFullPath(Context.CachePath), "Online", .. segments]);
    }

    /// <summary>Whether files may be written beside this one. A path in an answer of the service can point anywhere.</summary>
    public bool IsInGameFolder => IsInside(Context.CachePath) || IsInside(Context.UserDataPath);

    /// <summary>The key of the asset in memory, which is also the path of its variant file.</summary>
    public string KeyOf(SpriteAssetOptions? options) => FilePath + options?.Suffix;

    /// <summary>Removes a download that turned out to be useless, such as a login page, so that it is fetched again.</summary>
    public void DropDownload()
    {
        try
        {
            if (Url is not null)
                File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetMemory: Could not remove the download of {this}");
        }
    }

    /// <summary>For the log, which holds no queries.</summary>
    public override string ToString() => Url?.Split('?')[0] ?? FilePath;

    bool IsInside(string folder) => FilePath.StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar, StringComparison.Ordinal);
}
