using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Nivora.Engine.Files;

/// <summary>The one way from a name that came from outside (a package, a chart, a service answer) to a path.</summary>
public static class SafePath
{
    const int LongestSegment = 255;

    // The same on every system, so that a package that installs on one installs on all.
    static readonly SearchValues<char> NeverInSegment = SearchValues.Create("/\\:*?\"<>|");

    /// <summary>
    /// The existing file that <paramref name="name"/> denotes inside <paramref name="folder"/>, or null. The exact case is
    /// tried first, then any case: most content is authored on file systems that do not tell them apart.
    /// </summary>
    public static string? Resolve(string folder, string? name)
    {
        if (Segments(name) is not { } segments)
            return null;

        var path = Path.GetFullPath(folder);
        for (var i = 0; i < segments.Count; i++)
        {
            if (Find(path, segments[i], wantFile: i == segments.Count - 1) is not { } found)
                return null;

            path = found;
        }
        return path;
    }

    /// <summary>As <see cref="Resolve"/>, for a file that has to be there.</summary>
    /// <exception cref="FileNotFoundException">The folder holds no such file.</exception>
    public static string Require(string folder, string? name) =>
        Resolve(folder, name) ?? throw new FileNotFoundException($"Could not find \"{name}\" in {folder}", name);

    /// <summary>Where a file of this name belongs inside the folder; null if the name leads out of it.</summary>
    public static string? Inside(string folder, string? name) =>
        Segments(name) is { } segments ? Path.Join([Path.GetFullPath(folder), .. segments]) : null;

    /// <summary>Whether an id can serve as the name of one file or folder, and of nothing else.</summary>
    public static bool IsPlainSegment([NotNullWhen(true)] string? id) =>
        id is { Length: > 0 and <= LongestSegment }
        && !IsOnlyDotsAndSpaces(id)
        && !id.AsSpan().ContainsAny(NeverInSegment)
        && !id.Any(char.IsControl);

    /// <summary>The file or folder named after an id.</summary>
    /// <exception cref="InvalidDataException">The id is not one plain segment.</exception>
    public static string Child(string folder, string? id) =>
        IsPlainSegment(id) ? Path.Join(folder, id) : throw new InvalidDataException($"\"{id}\" cannot be used as a file name");

    // Windows drops trailing dots and spaces, which would turn such a name into the folder itself or its parent.
    static bool IsOnlyDotsAndSpaces(string segment) => !segment.AsSpan().ContainsAnyExcept('.', ' ');

    /// <summary>The steps of a name with "." and ".." worked out; null if it is empty or leaves its folder.</summary>
    static List<string>? Segments(string? name)
    {
        if (name is null || name.Contains('\0') || (OperatingSystem.IsWindows() && name.Contains(':')))
            return null;

        var segments = new List<string>();
        foreach (var segment in name.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == ".")
                continue;
            if (segment == ".." && segments.Count > 0)
                segments.RemoveAt(segments.Count - 1);
            else if (IsOnlyDotsAndSpaces(segment))
                return null;
            else
                segments.Add(segment);
        }
        return segments.Count > 0 ? segments : null;
    }

    static string? Find(string folder, string name, bool wantFile)
    {
        var exact = Path.Join(folder, name);
        if (wantFile ? File.Exists(exact) : Directory.Exists(exact))
            return exact;
        if (!Directory.Exists(folder))
            return null;

        return (wantFile ? Directory.EnumerateFiles(folder) : Directory.EnumerateDirectories(folder))
            .Where(entry => Path.GetFileName(entry).Equals(name, StringComparison.OrdinalIgnoreCase))
            .Min(StringComparer.Ordinal);
    }
}
