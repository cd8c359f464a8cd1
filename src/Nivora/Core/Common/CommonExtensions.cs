using System.Globalization;

namespace Nivora.Core.Common;

/// <summary>Small operations that every part of the game uses.</summary>
public static partial class CommonExtensions
{
    static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB", "PB", "EB"];

    /// <summary>Removes the entries whose value matches, and returns them.</summary>
    public static List<(TKey Key, TValue Value)> RemoveAll<TKey, TValue>(
        this IDictionary<TKey, TValue> dictionary, Func<TValue, bool> predicate)
    {
        var removed = dictionary.Where(entry => predicate(entry.Value)).Select(entry => (entry.Key, entry.Value)).ToList();
        foreach (var (key, _) in removed)
            dictionary.Remove(key);
        return removed;
    }

    /// <summary>A copy of the defaults in which every override replaces or adds its key.</summary>
    public static Dictionary<TKey, TValue> WithOverrides<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> defaults, IReadOnlyDictionary<TKey, TValue> overrides) where TKey : notnull
    {
        var merged = new Dictionary<TKey, TValue>(defaults);
        foreach (var (key, value) in overrides)
            merged[key] = value;
        return merged;
    }

    /// <summary>The remainder that is never negative, for stepping through a list in both directions.</summary>
    public static int Mod(this int x, int m) => (x % m + m) % m;

    /// <summary>A byte count in steps of 1024 with at most two decimals, such as "1.5 KB".</summary>
    public static string ToHumanReadableFileSize(this ulong bytes)
    {
        var unit = bytes == 0 ? 0 : (int)ulong.Log2(bytes) / 10;
        var value = unit == 0 ? bytes : (bytes >> (10 * (unit - 1))) / 1024.0;
        return string.Create(CultureInfo.InvariantCulture, $"{value:0.##} {SizeUnits[unit]}");
    }

    public static string ToHumanReadableFileSize(this long bytes) => ((ulong)Math.Max(0, bytes)).ToHumanReadableFileSize();
}
