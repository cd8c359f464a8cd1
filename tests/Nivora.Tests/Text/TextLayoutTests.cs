/*
 * Tests line breaking, truncation, shrinking, alignment, markup and the choice of fonts on real
 * layouts made with the shipped fonts. Set shapes a text and arranges it in a box, and the tests
 * read the resulting glyphs. Many boxes are derived from SizeOf, the measure of a sample text, so
 * the expectations hold without widths of glyphs written into them. The typesetter belongs to one
 * test instance and is disposed with it.
 */
namespace Nivora.Tests.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// Neither wraps nor reads markup; the tests switch on what they need in a copy made with
    /// "with".
    /// </summary>
    static readonly TextStyle Plain = new(20) { Alignment = TextAlignment.UpperLeft };

    readonly Typesetter typesetter = new(Path.Combine(TestHost.Repository, "assets", "fonts"));

    public void Dispose() => typesetter.Dispose();

    /// <summary>
    /// A space or line feed at a break leaves no glyph, and an empty line does not show up at all.
    /// Without a space a word is cut where the box ends: ten zeros become 4, 4 and 2. The no-break
    /// space holds its neighbours together, so both pairs of zeros move down although the first
    /// would fit. In the last case 。 may not begin a line, so 冬 moves down with it, and 「 may not
    /// end one, so the second line stops after three characters.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one\n\ntwo", "one two", "one|two")]
    [InlineData("0000000000", "0000", "0000|0000|00")]
    [InlineData("0 00\u00A000", "0 000", "0|00\u00A000")]
    [InlineData("春夏秋冬東西", "春夏秋冬", "春夏秋冬|東西")]
    [InlineData("春夏秋冬。東「西」", "春夏秋冬", "春夏秋|冬。東|「西」")]
    public void Lines_break_where_a_reader_expects(string text, string asWideAs, string expected)
    {
        var layout = Set(text, Plain with { Wrap = true }, new Vector2(SizeOf(asWideAs).X, 1000));

        // Glyphs with the same Y form a line, and each leads back to its character through its
        // index.
        Assert.Equal(expected, string.Join('|', layout.Glyphs.ToArray()
            .GroupBy(glyph => glyph.Offset.Y, glyph => layout.Characters[glyph.Character])
            .Select(line => string.Concat(line))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Long_text_ends_in_an_ellipsis_inside_its_box(bool wrap)
    {
        var box = new Vector2(120, 60);
        var layout = Set("The quick brown fox jumps over the lazy dog", Plain with { Wrap = wrap }, box);

        Assert.Equal(typesetter.Ellipsis(Plain, 0).Id, layout.Glyphs[^1].Id);
        // The box has room for two lines at this size; without wrapping the text stays on one and
        // is cut there.
        Assert.Equal(wrap ? 2 : 1, layout.Glyphs.ToArray().DistinctBy(glyph => glyph.Offset.Y).Count());
        Assert.All(layout.Glyphs.ToArray(), glyph => Assert.InRange(glyph.Offset.X + glyph.Advance, 0, box.X + 0.1f));
    }

    /// <summary>
    /// The style may shrink from 20 to 10. Three quarters of the room needs 20 * 0.75 = 15, which
    /// is allowed, so the size ends at or just under 15. Four tenths would need 8, which is below
    /// the least size, so the text is truncated instead.
    /// </summary>
    [Fact]
    public void Text_shrinks_to_fit_as_far_as_its_least_size()
    {
        const string title = "A title that is too long";
        var style = Plain with { MinSize = 10 };

        Assert.False(Set(title, style, SizeOf(title)).IsTruncated);
        Assert.InRange(Set(title, style, SizeOf(title) * 0.75f).Glyphs[0].Pen.Size, 14.8f, 15.01f);
        Assert.True(Set(title, style, SizeOf(title) * 0.4f).IsTruncated);
    }

    [Fact]
    public void Alignment_shares_out_the_spare_room()
    {
        // The box is 100 by 40 larger than the text, so the middle gets 50 and 20 and the far
        // edges get all of it. Differences from the upper left are compared because they cancel
        // whatever offset the glyph itself has.
        var box = SizeOf("Hi") + new Vector2(100, 40);
        Vector2 At(TextAlignment alignment) => Set("Hi", Plain with { Alignment = alignment }, box).Glyphs[0].Offset;

        Assert.Equal(new Vector2(50, 20), Vector2.Round(At(TextAlignment.MiddleCenter) - At(TextAlignment.UpperLeft)));
        Assert.Equal(new Vector2(100, 0), Vector2.Round(At(TextAlignment.UpperRight) - At(TextAlignment.UpperLeft)));
        Assert.Equal(new Vector2(0, 40), Vector2.Round(At(TextAlignment.LowerLeft) - At(TextAlignment.UpperLeft)));
    }

    /// <summary>
    /// Tags stay visible as plain text if they contain spaces, are unknown like &lt;u&gt;, close
    /// something that is not open, or have a value that cannot be used, such as nope or NaN.
    /// </summary>
    [Theory]
    [InlineData("<b>Great</b> <color=#9BC53D>(+<i>2</i>)</color>", "Great (+2)")]
    [InlineData("a < b > c <u>d</b> <color=nope>", "a < b > c <u>d</b> <color=nope>")]
    [InlineData("<size=NaN>a<size=30>b", "<size=NaN>ab")]
    public void Markup_hides_only_the_tags_it_knows(string text, string shown)
    {
        Assert.Equal(shown, Markup.Strip(text));
        // Escaping must protect even valid tags, so that stripping gives back the text as it was.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
        Assert.Equal(text, Set(text, Plain, Vector2.Zero).Characters.ToString());
    }

    /// <summary>
    /// 直 is shared by Chinese and Japanese, so the character alone does not decide the font. Kana
    /// beside it or the preference for Japanese leads to the Japanese font; with neither, the
    /// Chinese one is used.
    /// </summary>
    [Theory]
    [InlineData("Tiếng Việt, Українська", false, "Nunito")]
    [InlineData("直す", false, "Rounded Mplus")]
    [InlineData("直", true, "Rounded Mplus")]
    [InlineData("直简體", false, "Noto Sans SC")]
    [InlineData("한국어", false, "Noto Sans KR")]
    public void Each_script_finds_its_font(string text, bool inJapanese, string family)
    {
        typesetter.PrefersJapanese = inJapanese;

        Assert.All(Set(text, Plain, new Vector2(1000)).Glyphs.ToArray(), glyph =>
        {
            // Glyph 0 is what a font gives for a character it lacks.
            Assert.NotEqual(0, glyph.Id);
            Assert.StartsWith(family, glyph.Pen.Face.Typeface.FamilyName);
        });
    }

    [Fact]
    public void Any_text_can_be_set_in_any_box()
    {
        // Mixes letters and spaces with line breaks, pieces of tags, Chinese, Hebrew, a combining
        // accent, a joiner and an emoji. The emoji is two chars that can be drawn separately, so
        // halves of a pair occur too.
        const string alphabet = "ab \n\t\r<>/b春。אב\u0301\u200D\uD83D\uDE00";
        // The fixed seed repeats the same texts and boxes in each run, so a failure can be
        // reproduced.
        var random = new Random(1);
        for (var i = 0; i < 2000; i++)
        {
            // The remainders run through the options side by side and repeat after 60 rounds.
            // Since 4 is a multiple of 2, wrapping goes with a MaxLines of 0 or 2, and no wrapping
            // with 1 or 3.
            var style = Plain with { Wrap = i % 2 == 0, Markup = i % 3 == 0, MinSize = i % 5, MaxLines = i % 4 };
            var box = new Vector2(random.Next(-5, 80), random.Next(-5, 80));
            var layout = Set(random.GetString(alphabet, random.Next(12)), style, box);
            Assert.All(layout.Glyphs.ToArray(), glyph => Assert.True(float.IsFinite(glyph.Offset.Length())));
        }
    }

    /// <summary>
    /// Measured at unlimited width, so the result is the size of the text on its unwrapped lines.
    /// </summary>
    Vector2 SizeOf(string text) => Set(text, Plain, Vector2.Zero).Measure(float.PositiveInfinity);

    /// <summary>
    /// Shape comes first because Arrange places what it has produced. Each call makes a new layout,
    /// so nothing carries over from an earlier text.
    /// </summary>
    TextLayout Set(string text, TextStyle style, Vector2 box)
    {
        var layout = new TextLayout(typesetter);
        layout.Shape(text, style);
        layout.Arrange(box);
        return layout;
    }
}
