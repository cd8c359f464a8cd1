/*
 * Compares the shipped language tables with the keys in use, with the English table and with the
 * glyphs of the shipped fonts. Keys are gathered by running regular expressions over source files,
 * stories and zipped storyboards, so a key takes part only if it is written in a form that one of
 * the patterns matches. The English table is read once and shared as the yardstick, while the
 * theories read the other tables by the codes in Codes. The checks end in AssertNone, which turns
 * a query for offenders into one message that names them all.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Nivora.Tests.Text;

/// <summary>Holds the shipped tables against the game, against English and against the fonts.</summary>
public sealed class LanguageTableTests
{
    /// <summary>
    /// At least one underscore is required: SETTINGS_ON matches, START does not. The callers wrap
    /// this in lookarounds, so the quotes or brackets around a key must be there but stay out of
    /// the match.
    /// </summary>
    const string Key = "[A-Z]+(?:_[A-Z0-9]+)+";

    /// <summary>What looks like a key but names an environment variable, a chart's field or a story's placeholder.</summary>
    static readonly string[] NotKeys = ["NIVORA_", "XDG_", "PAGE_", "BADGE_"];

    /// <summary>
    /// Read from the shipped file, not from LocalizationTables.Current, so sheets that other tests
    /// apply do not change it.
    /// </summary>
    static readonly Dictionary<string, string> English = ShippedTexts.Read(LocalizationTables.English);

    public static TheoryData<string> Codes => [.. ShippedTexts.Codes];

    [Fact]
    public void English_has_every_key_of_the_code_the_stories_and_the_storyboards()
    {
        // The quotes on both sides mean that the whole literal must be a key. A key inside a
        // longer string is not picked up.
        var inCode = KeysIn(Files("src/Nivora", "*.cs").Select(File.ReadAllText), $"(?<=\"){Key}(?=\")");
        // A story may escape its brackets, so the lookahead accepts a backslash before the closing
        // one: both [SOME_KEY] and \[SOME_KEY\] yield SOME_KEY.
        var inStories = KeysIn(Files("assets/stories", "*.ink").Select(File.ReadAllText), $@"(?<=\[){Key}(?=\\?\])");
        var inStoryboards = KeysIn(Files("assets/levels", "*.nivoralevel").SelectMany(Storyboards), $@"(?<=\[){Key}(?=\])");
        // These keys are computed from the enum and need not stand in the code as literals, so
        // they are added by calling the same method that the screens use.
        var ofMods = Enum.GetValues<Nivora.Gameplay.Mod>().Select(Nivora.Screens.Selectors.ModChoice.NameKey);

        // The code completes some stems itself, as with SETTINGS_FILL_COLOR_CLICK_UP.
        bool IsStem(string stem) => English.Keys.Any(key => key.StartsWith(stem + "_", StringComparison.Ordinal));
        // Stems are dropped from the code's keys alone. A literal A_B counts as a stem as soon as
        // English has a key such as A_B_C; keys from stories, storyboards and mods must exist
        // exactly as written.
        string[] used = [.. inCode.Where(key => !IsStem(key)), .. inStories, .. inStoryboards, .. ofMods];

        AssertNone("English lacks", used.Except(English.Keys).Where(key => !NotKeys.Any(key.StartsWith)));
    }

    [Theory, MemberData(nameof(Codes))]
    public void A_table_has_the_keys_and_the_placeholders_of_English(string code)
    {
        // The order of the checks matters: the placeholder check looks up English[key], which
        // throws for a key that English does not have, so surplus keys must have been ruled out
        // before it.
        var table = ShippedTexts.Read(code);

        AssertNone($"{code} lacks", English.Keys.Except(table.Keys));
        AssertNone($"Only {code} has", table.Keys.Except(English.Keys));
        // Holes sorts what it finds, so "{0} of {1}" and "{1} / {0}" both become "{0}{1}" and
        // count as equal. Repeats and formats do count: "{0}{0}" and "{0:0.0}" both differ from
        // "{0}".
        AssertNone($"{code} has other placeholders in", table.Keys.Where(key => Holes(table[key]) != Holes(English[key])));
        // The dagger both opens and closes bold, so a text with an odd number of them has one
        // without a partner.
        AssertNone($"{code} leaves bold open in", table.Keys.Where(key => table[key].Count('†') % 2 != 0));

        // Refuses a stray brace or escape.
        using var app = new TestEngine();
        // There is no assertion here because Apply throws a FormatException for a text that it
        // cannot take, and that fails the test.
        LocalizationTables.Current.Apply(new Dictionary<string, Dictionary<string, string>> { [code] = table });
    }

    /// <summary>
    /// The texts that a language may share with English: names of sounds and banners that stay as they are everywhere, and
    /// the words that a language has taken from English as they are written.
    /// </summary>
    static readonly Dictionary<string, string[]> SharedWithEnglish = new()
    {
        [""] = ["OK", "Donk", "Shaker", "Hi-hat", "Rim", "8-bit", "FULL COMBO", "PERFECT SCORE"],
        ["cs"] = ["Auto", "Auto drag", "Auto flick", "Auto hold", "Drag", "Flick", "Hold", "Online", "Offline", "Rating",
            "Relevance", "START", "Top 50", "Ultra"],
        ["de"] = ["Auto", "Autoplay", "Community", "DOWNLOAD", "Design", "Details", "Downloads", "Drag", "Events", "Flick",
            "Hold", "Illustration", "International", "Level", "Online", "Offline", "Quests", "Rating", "START", "Top 50",
            "Training", "Ultra", "Uploader", "Uploader: {0}", "Version {0}"],
        ["es"] = ["Auto", "Auto drag", "Auto flick", "Auto hold", "Drag", "EXP", "Flick", "Full combo", "General", "Hold",
            "Rating", "Top 50", "Ultra", "Visual"],
        ["fil"] = ["All perfect", "Auto", "Auto drag", "Auto flick", "Auto hold", "Badge", "Drag", "EXP", "Flick", "Full combo",
            "Hold", "Level", "Online", "Offline", "Password", "Ranked", "Rating", "Top 50", "Ultra", "{0}d {1}", "{0}h {1}m {2}s"],
        ["id"] = ["All perfect", "Auto", "Auto drag", "Auto flick", "Auto hold", "Drag", "EXP", "Flick", "Full combo", "Hold",
            "Level", "Mode", "Online", "Offline", "Rating", "Ultra", "Visual"],
        ["it"] = ["Auto", "Auto drag", "Auto flick", "Auto hold", "Community", "Console", "Design", "Drag", "EXP", "Flick",
            "Full combo", "Hold", "Online", "Offline", "Password", "Rating", "Top 50", "Ultra"],
        ["ja"] = ["EARLY", "LATE", "Early", "Late", "EXP", "NEW", "SPEED UP", "SLOW DOWN"],
        ["ko"] = ["EARLY", "LATE", "Early", "Late", "EXP", "NEW", "SPEED UP", "SLOW DOWN"],
        ["pt-BR"] = ["Auto", "Auto drag", "Auto flick", "Auto hold", "Console", "Design", "Downloads", "Drag", "EXP", "Flick",
            "Full combo", "Hold", "Online", "Offline", "Rating", "Top 50", "Ultra", "Visual"],
        ["vi"] = ["All perfect", "EXP", "Full combo", "Top 50"],
    };

    [Theory, MemberData(nameof(Codes))]
    public void A_table_leaves_nothing_in_English_but_the_words_that_it_shares(string code)
    {
        // English compared with itself would report nearly its whole table.
        if (code == LocalizationTables.English)
            return;

        var table = ShippedTexts.Read(code);
        // The entry under the empty code holds for all languages. A language without an entry of
        // its own gets an empty list, so no more than the common texts are forgiven.
        string[] shared = [.. SharedWithEnglish[""], .. SharedWithEnglish.GetValueOrDefault(code, [])];

        // Texts are forgiven by their wording, not by their key: "Auto" in a list covers whichever
        // keys have that text. Case counts, which is why "EARLY" and "Early" are listed
        // separately. A key unknown to English gives null here and is not reported.
        AssertNone($"{code} leaves in English", table.Keys.Where(key =>
            table[key] == English.GetValueOrDefault(key) && !shared.Contains(table[key], StringComparer.Ordinal)));
    }

    [Fact]
    public void The_shipped_fonts_have_every_character_of_every_table()
    {
        // Runes rather than chars, so that a character stored as a surrogate pair is looked up as
        // one code point. Line feeds are left out because they break a line and need no glyph.
        var characters = ShippedTexts.Codes.SelectMany(code => ShippedTexts.Read(code).Values)
            .SelectMany(text => text.EnumerateRunes()).Where(character => character.Value != '\n').ToHashSet();

        // The fonts are judged together: each one strikes out the characters it has, and what
        // remains at the end is in none of them. Other weights are not looked at.
        foreach (var file in Files("assets/fonts", "*-Regular.ttf"))
        {
            using var typeface = SKTypeface.FromFile(file);
            using var font = new SKFont(typeface);
            characters.RemoveWhere(character => font.ContainsGlyph(character.Value));
        }

        AssertNone("No font has", characters.Select(character => $"{character} (U+{character.Value:X4})"));
    }

    /// <summary>
    /// Takes the query unevaluated and runs it once while joining, so a failure lists all offenders
    /// and not just the first.
    /// </summary>
    static void AssertNone(string complaint, IEnumerable<string> found)
    {
        var list = string.Join(", ", found);
        Assert.True(list == "", $"{complaint} {list}");
    }

    /// <summary>The placeholders and the markup of a text, in an order that does not depend on the language.</summary>
    static string Holes(string text) =>
        string.Concat(Regex.Matches(text, @"\{\d[^}]*\}|\[[A-Z_]+\]|%[A-Z_]+%|</?[a-z][^>]*>")
            .Select(hole => hole.Value).Order());

    static List<string> KeysIn(IEnumerable<string> sources, string pattern)
    {
        var keys = sources.SelectMany(source => Regex.Matches(source, pattern)).Select(match => match.Value).Distinct().ToList();
        // A moved folder or a pattern that has stopped matching would otherwise leave nothing to
        // check, and the test would pass without having tested anything.
        Assert.NotEmpty(keys);
        return keys;
    }

    /// <summary>
    /// The folder is relative to the root of the repository, and its subfolders are searched too.
    /// </summary>
    static string[] Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Join(TestHost.Repository, folder), pattern, SearchOption.AllDirectories);

    /// <summary>
    /// A level package is read as a zip archive. As this is an iterator, the archive is opened when
    /// the enumeration starts and stays open until it ends or is abandoned.
    /// </summary>
    static IEnumerable<string> Storyboards(string package)
    {
        using var archive = ZipFile.OpenRead(package);
        // Name is the entry without its folders, so a storyboard in a subfolder of the package is
        // found as well.
        foreach (var entry in archive.Entries.Where(entry => entry.Name.StartsWith("storyboard", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(entry.Open());
            yield return reader.ReadToEnd();
        }
    }
}
