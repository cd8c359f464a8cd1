using System.IO.Compression;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Nivora.Tests.Text;

/// <summary>Holds the shipped tables against the game, against English and against the fonts.</summary>
public sealed class LanguageTableTests
{
    const string Key = "[A-Z]+(?:_[A-Z0-9]+)+";

    /// <summary>What looks like a key but names an environment variable, a chart's field or a story's placeholder.</summary>
    static readonly string[] NotKeys = ["NIVORA_", "XDG_", "PAGE_", "BADGE_"];

    static readonly Dictionary<string, string> English = ShippedTexts.Read(LocalizationTables.English);

    public static TheoryData<string> Codes => [.. ShippedTexts.Codes];

    [Fact]
    public void English_has_every_key_of_the_code_the_stories_and_the_storyboards()
    {
        var inCode = KeysIn(Files("src/Nivora", "*.cs").Select(File.ReadAllText), $"(?<=\"){Key}(?=\")");
        var inStories = KeysIn(Files("assets/stories", "*.ink").Select(File.ReadAllText), $@"(?<=\[){Key}(?=\\?\])");
        var inStoryboards = KeysIn(Files("assets/levels", "*.nivoralevel").SelectMany(Storyboards), $@"(?<=\[){Key}(?=\])");
        var ofMods = Enum.GetValues<Nivora.Gameplay.Mod>().Select(Nivora.Screens.Selectors.ModChoice.NameKey);

        // The code completes some stems itself, as with SETTINGS_FILL_COLOR_CLICK_UP.
        bool IsStem(string stem) => English.Keys.Any(key => key.StartsWith(stem + "_", StringComparison.Ordinal));
        string[] used = [.. inCode.Where(key => !IsStem(key)), .. inStories, .. inStoryboards, .. ofMods];

        AssertNone("English lacks", used.Except(English.Keys).Where(key => !NotKeys.Any(key.StartsWith)));
    }

    [Theory, MemberData(nameof(Codes))]
    public void A_table_has_the_keys_and_the_placeholders_of_English(string code)
    {
        var table = ShippedTexts.Read(code);

        AssertNone($"{code} lacks", English.Keys.Except(table.Keys));
        AssertNone($"Only {code} has", table.Keys.Except(English.Keys));
        AssertNone($"{code} has other placeholders in", table.Keys.Where(key => Holes(table[key]) != Holes(English[key])));
        AssertNone($"{code} leaves bold open in", table.Keys.Where(key => table[key].Count('†') % 2 != 0));

        // Refuses a stray brace or escape.
        using var app = new TestEngine();
        LocalizationTables.Current.Apply(new Dictionary<string, Dictionary<string, string>> { [code] = table });
    }

    [Fact]
    public void The_shipped_fonts_have_every_character_of_every_table()
    {
        var characters = ShippedTexts.Codes.SelectMany(code => ShippedTexts.Read(code).Values)
            .SelectMany(text => text.EnumerateRunes()).Where(character => character.Value != '\n').ToHashSet();

        foreach (var file in Files("assets/fonts", "*-Regular.ttf"))
        {
            using var typeface = SKTypeface.FromFile(file);
            using var font = new SKFont(typeface);
            characters.RemoveWhere(character => font.ContainsGlyph(character.Value));
        }

        AssertNone("No font has", characters.Select(character => $"{character} (U+{character.Value:X4})"));
    }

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
        Assert.NotEmpty(keys);
        return keys;
    }

    static string[] Files(string folder, string pattern) =>
        Directory.GetFiles(Path.Join(TestHost.Repository, folder), pattern, SearchOption.AllDirectories);

    static IEnumerable<string> Storyboards(string package)
    {
        using var archive = ZipFile.OpenRead(package);
        foreach (var entry in archive.Entries.Where(entry => entry.Name.StartsWith("storyboard", StringComparison.Ordinal)))
        {
            using var reader = new StreamReader(entry.Open());
            yield return reader.ReadToEnd();
        }
    }
}
