using System.Globalization;
using System.Text.RegularExpressions;

namespace Nivora.Testing;

/// <summary>
/// The system language of every test device in this process. Steps name texts in English whatever it is, so the gallery can
/// show any scene in any language. Tests leave it alone.
/// </summary>
public static partial class TestLanguage
{
    static readonly Lazy<Dictionary<string, string>> English = new(() => ShippedTexts.Read(LocalizationTables.English));

    public static CultureInfo Culture { get; private set; } = CultureInfo.GetCultureInfo("en-US");

    static Dictionary<string, string>? Translations { get; set; }

    /// <summary>What does not appear on screen as it is written: placeholders, markup and a story's marks.</summary>
    [GeneratedRegex(@"\{\d[^}]*\}|\[\w+\]|%\w+%|<[^>]+>|[\n/^†]")]
    private static partial Regex Marks { get; }

    /// <summary>To be called before the first game starts.</summary>
    public static void Use(string code) => (Culture, Translations) = (CultureInfo.GetCultureInfo(code), ShippedTexts.Read(code));

    /// <summary>Whether a text on screen is this English text or its translation.</summary>
    public static bool Is(string shown, string english) =>
        shown == english || TranslationsOf(text => text == english).Contains(shown);

    /// <summary>Whether a text on screen holds these words, or comes from a translation of a text that does.</summary>
    public static bool Holds(string shown, string english)
    {
        if (Translations == null)
            return shown.Contains(english, StringComparison.Ordinal);

        var longestParts = TranslationsOf(text => Marks.Replace(text, "").Contains(english, StringComparison.Ordinal))
            .Select(text => Marks.Split(text).MaxBy(part => part.Length)!);
        return longestParts.Append(english).Any(words => Plain(shown).Contains(Plain(words), StringComparison.Ordinal));
    }

    static IEnumerable<string> TranslationsOf(Predicate<string> isWanted) =>
        Translations?.Where(text => isWanted(English.Value.GetValueOrDefault(text.Key, ""))).Select(text => text.Value) ?? [];

    static string Plain(string text) => text.Replace('\u00A0', ' ').Trim();
}
