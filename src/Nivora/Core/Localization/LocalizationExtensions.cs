namespace Nivora.Core.Localization;

public static class LocalizationExtensions
{
    /// <summary>The text of a key in the selected language, with the arguments filled in.</summary>
    public static string Get(this string key, params ReadOnlySpan<object?> arguments) =>
        LocalizationTables.Current.Format(key, arguments);

    public static void Select(this LocalizationTables tables, Language language) => tables.Select(language.Code());

    /// <summary>
    /// The name of the language's folder in assets/languages. Telmanese has the texts of Simplified Chinese, and
    /// those that the settings do not offer are English.
    /// </summary>
    public static string Code(this Language language) => language switch
    {
        Language.German => "de",
        Language.Italian => "it",
        _ => language.GetAcceptLanguageHeaderValue(),
    };

    public static string GetAcceptLanguageHeaderValue(this Language language) => language switch
    {
        Language.Spanish => "es",
        Language.BrazilianPortuguese => "pt-BR",
        Language.Russian => "ru",
        Language.Japanese => "ja",
        Language.SimplifiedChinese or Language.Telmanese => "zh-CN",
        Language.TraditionalChinese => "zh-TW",
        Language.Korean => "ko",
        Language.Czech => "cs",
        Language.Vietnamese => "vi",
        Language.Filipino => "fil",
        Language.Indonesian => "id",
        Language.Ukrainian => "uk",
        _ => "en",
    };

    /// <summary>Whether the language's long texts may break anywhere, so that a space in them is no better a place.</summary>
    public static bool ShouldUseNonBreakingSpaces(this Language language) =>
        language is Language.Japanese or Language.SimplifiedChinese or Language.TraditionalChinese or Language.Korean
            or Language.Telmanese;
}
