/*
 * In gives the one library for a folder, whose fonts are lazy, so that making it reads no file.
 * FaceFor picks a face for a character by trying Nunito, then the fonts for Korean, Japanese and
 * Chinese, and last the fonts installed on the system. Faces found there are cached by character
 * and by family.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>The fonts of one folder, each read when first needed and then shared by every game of the process.</summary>
sealed class FontLibrary
{
    /// <summary>Nunito's reach above and below the baseline, in ems. Fallback fonts keep to its lines.</summary>
    public const float Ascent = 1.011f, Descent = 0.353f;

    const int FirstHangulJamo = 0x1100;

    static readonly ConcurrentDictionary<string, FontLibrary> Libraries = new();

    readonly string folder;
    readonly Lazy<FontFace>[] latin;
    readonly Lazy<FontFace>[] japanese;
    readonly Lazy<FontFace> chinese;
    readonly Lazy<FontFace> korean;
    readonly ConcurrentDictionary<int, FontFace?> installedByCodePoint = new();
    readonly ConcurrentDictionary<string, FontFace> installedByFamily = new();

    FontLibrary(string folder)
    {
        this.folder = folder;
        // The weights stand in the order of FontWeight, whose value is the index into these
        // arrays.
        latin = Family("Nunito", "ExtraLight", "Regular", "Bold", "ExtraBold");
        japanese = Family("MPLUSRounded1c", "Light", "Regular", "Bold", "ExtraBold");
        chinese = Font("NotoSansSC-Regular");
        korean = Font("NotoSansKR-Regular");
    }

    public static FontLibrary In(string folder) => Libraries.GetOrAdd(folder, path => new FontLibrary(path));

    public FontFace Latin(FontWeight weight) => latin[(int)weight].Value;

    /// <summary>The best face for a character. Japanese and Chinese share characters but draw them differently.</summary>
    public FontFace FaceFor(int codePoint, FontWeight weight, bool preferJapanese)
    {
        var main = Latin(weight);
        if (main.Has(codePoint))
            return main;

        var rounded = japanese[(int)weight];
        // Below the Hangul Jamo the rounded Japanese font goes first whatever the preference. For
        // U+4E00 the preference decides: without it, the Chinese font is asked first.
        var (first, second) = preferJapanese || codePoint < FirstHangulJamo ? (rounded, chinese) : (chinese, rounded);
        // The script is tested before the font is touched, so the Korean file is read only once a
        // Hangul character needs it.
        if (Scripts.IsHangul(codePoint) && korean.Value.Has(codePoint))
            return korean.Value;
        if (first.Value.Has(codePoint))
            return first.Value;
        if (second.Value.Has(codePoint))
            return second.Value;

        // If no font has the character, the main face is returned although it lacks it, so callers
        // never get null.
        return Installed(codePoint) ?? main;
    }

    /// <summary>
    /// A failed search is stored as null and not repeated. Characters matched to the same family
    /// share the face that was made first, and the wanted weight plays no part.
    /// </summary>
    FontFace? Installed(int codePoint) => installedByCodePoint.GetOrAdd(codePoint, static (wanted, faces) =>
        SKFontManager.Default.MatchCharacter(wanted) is { } typeface
            ? faces.GetOrAdd(typeface.FamilyName, _ => new FontFace(typeface))
            : null, installedByFamily);

    Lazy<FontFace>[] Family(string name, params string[] weights) => [.. weights.Select(weight => Font($"{name}-{weight}"))];

    /// <summary>
    /// Lazy lets one thread read the file while others wait, and it keeps a failure: a font that
    /// could not be read throws again at each use.
    /// </summary>
    Lazy<FontFace> Font(string name) => new(() =>
    {
        var path = Path.Combine(folder, name + ".ttf");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Could not read the font {name}", path);
        return new FontFace(typeface);
    });
}
