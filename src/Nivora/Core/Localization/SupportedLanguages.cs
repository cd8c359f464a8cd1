using System.Globalization;

namespace Nivora.Core.Localization;

public static class SupportedLanguages
{
    /// <summary>Whether the game has texts in the language. The others all fall back to English.</summary>
    public static bool IsSupported(this Language language) =>
        language == Language.English || language.Code() != Language.English.Code();

    /// <summary>The supported language that a system language stands for, else English.</summary>
    public static Language From(CultureInfo culture)
    {
        var parts = culture.Name.Split('-');
        if (parts[0] == "zh")
        {
            var isTraditional = !parts.Contains("Hans") && parts.Intersect(["Hant", "TW", "HK", "MO"]).Any();
            return isTraditional ? Language.TraditionalChinese : Language.SimplifiedChinese;
        }
        return Enum.GetValues<Language>()
            .FirstOrDefault(language => language.Code() == culture.Name || language.Code() == parts[0]);
    }
}
