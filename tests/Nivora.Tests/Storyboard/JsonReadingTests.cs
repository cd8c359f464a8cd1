/*
 * Compares the two ways in which LenientJson reads a text: its own quick scan, and the standard
 * reader that it falls back on or is held to by quickly: false. Values turns a reading into one
 * string, or into "refused", so that two readings can be compared whole. WasScanned tells which
 * way was taken. It is checked separately because a text that fell back would agree with the
 * standard reader in any case.
 */
using System.IO.Compression;
using System.Text.Json;
using Nivora.Storyboard.Parsing;

namespace Nivora.Tests.Storyboard;

/// <summary>The quick reader notes what the standard reader notes, or leaves the text to it.</summary>
public class JsonReadingTests
{
    /// <summary>
    /// In a raw string the backslashes stand as typed, so the escapes are left for the JSON
    /// readers. The damaged texts are made from this sample too, so a change here also changes how
    /// many of them are scanned.
    /// </summary>
    const string Sample = """
        // A storyboard as authors write it.
        { "templates": { "fade": { "opacity": 0.5, "states": [ { "add_time": 1e0, "opacity": -0 } ] } },
          /* sprites, texts and the rest */
          "sprites": [ { "id": "a\"b\u00e9\n", "path": "s.png", "x": -12.375, "y": 1234567890123456789, "time": [1, 2.5E-3,],
                         "states": [], "color": "#FF8000", "destroy": true, "layer": null, "unknown_key": false, },
                       {"template":"fade","time":0,"é":"名前"} ],
          "texts": [ [ [ { } ] ], "\/\\\b\f\r\t" ] }
        """;

    [Theory]
    [InlineData(Sample)]
    [InlineData("0")]
    [InlineData(" [ ] ")]
    [InlineData("{}// the end")]
    [InlineData("/* a */ { /* b */ \"x\" : /* c */ 1 /* d */ , } // e")]
    [InlineData("{ \"x\": 1,\r\n// one\r\n\"y\": [true,false,null,],\n}")]
    [InlineData("{\"\": \"\", \"a\": \"\\uD800\"}")]
    public void Plain_json_is_read_quickly_into_the_same_values(string text)
    {
        using var quick = new LenientJson(text);
        Assert.True(quick.WasScanned);
        Assert.Equal(Values(() => new LenientJson(text, quickly: false)), Values(() => new LenientJson(text)));
    }

    /// <summary>
    /// Some of these are readable, such as the bare or single-quoted names, and others are errors.
    /// In both cases the quick scan has to give up and not guess.
    /// </summary>
    [Theory]
    [InlineData("{ x: 1 }")]
    [InlineData("{ 'x': 'y' }")]
    [InlineData("{ \"x\\u0041\": 1 }")]
    [InlineData("{ \"x\" /* here */ : 1 }")]
    [InlineData("[1] // déjà")]
    [InlineData("[1] /* unclosed")]
    [InlineData("[1 /]")]
    [InlineData("[01]")]
    [InlineData("[1.]")]
    [InlineData("[.5]")]
    [InlineData("[1e]")]
    [InlineData("[+1]")]
    [InlineData("[1x]")]
    [InlineData("[truex]")]
    [InlineData("[nul]")]
    [InlineData("[\"\\x\"]")]
    [InlineData("[\"\\u12G4\"]")]
    [InlineData("[\"a\tb\"]")]
    [InlineData("[,]")]
    [InlineData("{,}")]
    [InlineData("[1,,2]")]
    [InlineData("[1 2]")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\": 1]")]
    [InlineData("[1]]")]
    [InlineData("[1] [2]")]
    [InlineData("[")]
    [InlineData("")]
    [InlineData("\f[]")]
    public void What_the_quick_reader_is_not_sure_of_is_left_to_the_standard_one(string text)
    {
        Assert.Equal(Values(() => new LenientJson(text, quickly: false)), Values(() => new LenientJson(text)));
        try
        {
            using var json = new LenientJson(text);
            Assert.False(json.WasScanned);
        }
        catch (JsonException)
        {
        }
    }

    [Fact]
    public void Nesting_as_deep_as_the_standard_reader_allows_is_read_alike()
    {
        // The depths lie on both sides of 64, the default limit of System.Text.Json, where an
        // error by one level would show.
        foreach (var depth in new[] { 63, 64, 65 })
        {
            var text = new string('[', depth) + new string(']', depth);
            Assert.Equal(Values(() => new LenientJson(text, quickly: false)), Values(() => new LenientJson(text)));
        }
    }

    [Fact]
    public void The_shipped_storyboards_are_read_quickly_into_the_same_values()
    {
        var texts = Directory.GetFiles(Path.Join(TestHost.Repository, "assets", "levels"), "*.nivoralevel")
            .SelectMany(file =>
            {
                using var package = ZipFile.OpenRead(file);
                // The inner ToList reads the entries while the package is open. A lazy query would
                // only reach them after it was disposed of.
                return package.Entries.Where(entry => entry.Name.StartsWith("storyboard", StringComparison.Ordinal))
                    .Select(entry => new StreamReader(entry.Open()).ReadToEnd()).ToList();
            }).ToList();

        // Without this, a wrong folder would leave the loop empty and the test would pass.
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            using var quick = new LenientJson(text);
            Assert.True(quick.WasScanned);
            Assert.Equal(Values(() => new LenientJson(text, quickly: false)), Values(() => new LenientJson(text)));
        }
    }

    /// <summary>Broken, doubled and stray characters at random places of the sample, where each reader must agree.</summary>
    [Fact]
    public void Damaged_texts_are_read_or_refused_alike()
    {
        const string Strays = "{}[],:\"'/*\\\n e-+.09tfnu";
        // The fixed seed makes the same texts on each run, so a failure can be repeated. Adding or
        // reordering random calls changes the texts.
        var random = new Random(7);
        var scanned = 0;
        for (var round = 0; round < 5000; round++)
        {
            var text = Sample;
            // One to three edits, each made to the result of the last. An edit removes a
            // character, inserts a stray one, or doubles a piece of up to seven characters, cut
            // short at the end of the text.
            for (var edit = random.Next(1, 4); edit > 0; edit--)
            {
                var at = random.Next(text.Length);
                text = random.Next(3) switch
                {
                    0 => text.Remove(at, 1),
                    1 => text.Insert(at, Strays[random.Next(Strays.Length)].ToString()),
                    _ => text.Insert(at, text.Substring(at, Math.Min(random.Next(1, 8), text.Length - at))),
                };
            }

            var standard = Values(() => new LenientJson(text, quickly: false));
            // The text is passed as the message, so a failure prints the damaged input itself.
            Assert.True(standard == Values(() => new LenientJson(text)), text);
            try
            {
                using var json = new LenientJson(text);
                scanned += json.WasScanned ? 1 : 0;
            }
            catch (JsonException)
            {
            }
        }
        // Guards the test's own worth: if nearly all or nearly none of the 5000 texts were
        // scanned, one of the two ways would hardly be tried.
        Assert.InRange(scanned, 500, 4500);
    }

    /// <summary>Every value as noted, or the refusal.</summary>
    static string Values(Func<LenientJson> read)
    {
        try
        {
            using var json = read();
            return string.Join('\n', Enumerable.Range(0, json.Count).Select(index => Describe(json.TokenAt(index))));
        }
        catch (JsonException)
        {
            // A refusal becomes an ordinary result, so a text that one way refuses and the other
            // accepts shows up as a difference.
            return "refused";
        }
    }

    /// <summary>
    /// Positions, name, key and bit are noted beside the kind and number, so two readings match
    /// only if their tokens also lie at the same places in the text.
    /// </summary>
    static string Describe(in LenientJson.Token token) =>
        $"{token.Kind} {token.Start}+{token.Length} ..{token.End} {token.Number} {token.IsEscaped} " +
        $"name {token.NameStart}+{token.NameLength} {token.NameIsEscaped} {token.Key} {token.Bit}";
}
