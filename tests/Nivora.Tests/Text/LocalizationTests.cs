/*
 * Tests how a key becomes a text: the fallback between languages, escapes and arguments, captions
 * that follow the language, and the refusal of bad sheets. The tests mostly put a small sheet into
 * the current tables, select a language if they need one, and read the result through Get or a
 * label. xUnit creates the class anew for each test, so each one has its own engine, which Dispose
 * ends.
 */
namespace Nivora.Tests.Text;

public sealed class LocalizationTests : IDisposable
{
    readonly TestEngine app = new();

    static LocalizationTables Tables => LocalizationTables.Current;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_missing_text_falls_back_to_English_and_then_to_its_key()
    {
        Tables.Apply(Sheet("en", "ONLY_ENGLISH", "Hello"));
        Tables.Select(Language.Korean);

        Assert.Equal("Hello", "ONLY_ENGLISH".Get());
        // A key without a text comes back untouched: the backslash is not read as an escape and
        // {0} is not filled, although an argument was passed.
        Assert.Equal(@"NO\KEY {0}", @"NO\KEY {0}".Get(1));
    }

    [Fact]
    public void Escapes_are_resolved_in_the_text_but_not_in_its_arguments()
    {
        // In this verbatim string \n is a backslash and an n, as a sheet holds it. The path passed
        // below also contains \n, in \new, and must keep it, so escapes have to be resolved before
        // the arguments go in.
        Tables.Apply(Sheet("en", "FILE", @"Could not read\n{0} ({1:0.0})"));

        Assert.Equal("Could not read\nC:\\songs\\new (0.5)", "FILE".Get(@"C:\songs\new", 0.5));
    }

    [Fact]
    public void A_caption_follows_the_language_until_it_is_overwritten()
    {
        Tables.Apply(Sheet("de", "SETTINGS_ON", "An"));
        TextLabel caption = new(), overwritten = new();
        // The first caption is hidden, so the test also shows that a label out of sight takes on
        // the new language.
        app.Show(
            caption.Node.With(new LocalizedText("SETTINGS_ON")).Hidden(),
            overwritten.Node.With(new LocalizedText("SETTINGS_ON")));
        overwritten.Text = "42";

        Tables.Select(Language.German);
        Assert.Equal(("An", "42"), (caption.Text, overwritten.Text));
    }

    /// <summary>
    /// The three texts hold a placeholder, a brace that is left open and an unknown escape.
    /// </summary>
    [Theory]
    [InlineData("On {0}")]
    [InlineData("On {")]
    [InlineData(@"On \q")]
    public void A_sheet_with_a_text_that_cannot_be_shown_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => Tables.Apply(Sheet("en", "SETTINGS_ON", text)));
        // A refused sheet must leave the earlier text in force.
        Assert.Equal("On", "SETTINGS_ON".Get());
    }

    [Fact]
    public void Telmanese_has_the_texts_of_Simplified_Chinese()
    {
        Tables.Select(Language.Telmanese);

        // Compared with the shipped table instead of a literal, so a reworded translation does not
        // break the test.
        Assert.Equal(ShippedTexts.Read("zh-CN")["SETTINGS_TITLE"], "SETTINGS_TITLE".Get());
    }

    static Dictionary<string, Dictionary<string, string>> Sheet(string language, string key, string text) =>
        new() { [language] = new() { [key] = text } };
}
