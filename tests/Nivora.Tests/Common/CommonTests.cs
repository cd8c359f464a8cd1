/*
 * Covers the shared helpers: colours, sizes, times, JSON, web links and the deployment file. Most
 * are plain functions checked by input and result. The tests that need the clock, the host or the
 * log start a TestEngine first. Sample is the target type for the JSON tests.
 */
using Newtonsoft.Json;

namespace Nivora.Tests.Common;

public sealed class CommonTests
{
    /// <summary>
    /// Short forms double each digit, so #f80 becomes FF8800, and a fourth digit is alpha. Hex 33
    /// is 51, and 51 / 255 = 0.2. The written form has no alpha, which is why it is compared
    /// separately. A missing #, five digits or a space makes the whole text invalid.
    /// </summary>
    [Theory]
    [InlineData("#f80", "#FF8800", 1)]
    [InlineData("#F800", "#FF8800", 0)]
    [InlineData("#35a7Ff", "#35A7FF", 1)]
    [InlineData("#35A7FF33", "#35A7FF", 0.2f)]
    [InlineData("red", "#FF0000", 1)]
    [InlineData("35A7FF", "#000000", 0)]
    [InlineData("#35A7F", "#000000", 0)]
    [InlineData("# 5A7FF", "#000000", 0)]
    [InlineData(null, "#000000", 0)]
    public void Colour_text_is_read_or_gives_transparent_black(string? text, string written, float alpha)
    {
        var color = text.ToColor();
        Assert.Equal((written, alpha), (color.ColorToString(), color.A));
    }

    [Fact]
    public void Gradient_text_is_invariant_and_a_given_angle_wins()
    {
        Assert.Equal(new ColorGradient(Color.White, Color.Black, 22.5f), ColorGradient.Parse("#fff, #000, 22.5"));
        Assert.Equal(-45, ColorGradient.Parse("#fff,#000,45", -45).Angle);
        Assert.All(
            ["#fff", "#fff,#000,NaN", "#fff,#000,x"],
            text => Assert.Throws<FormatException>(() => ColorGradient.Parse(text)));
    }

    /// <summary>
    /// The unit is chosen before rounding: 1,048,575 bytes are 1023.999 KB, which is written as
    /// 1024 KB and not as 1 MB. The largest ulong rounds up to 16 EB in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, "0 B")]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1_048_575, "1024 KB")]
    [InlineData(1UL << 30, "1 GB")]
    [InlineData(ulong.MaxValue, "16 EB")]
    public void File_sizes_step_by_1024(ulong bytes, string text) => Assert.Equal(text, bytes.ToHumanReadableFileSize());

    /// <summary>
    /// A moment in the future counts as zero seconds. Parts are cut off, so 1.5 days is 1 day, and
    /// 362 days already pass for a year.
    /// </summary>
    [Theory]
    [InlineData(-10, "0 seconds ago")]
    [InlineData(1, "1 second ago")]
    [InlineData(60, "1 minute ago")]
    [InlineData(3599, "59 minutes ago")]
    [InlineData(1.5 * 86_400, "1 day ago")]
    [InlineData(359 * 86_400, "11 months ago")]
    [InlineData(362 * 86_400, "1 year ago")]
    [InlineData(800 * 86_400, "2 years ago")]
    public void Past_moments_are_told_in_words(double secondsAgo, string text)
    {
        using var app = new TestEngine();
        Assert.Equal(text, Clock.LocalNow.AddSeconds(-secondsAgo).Humanize());
    }

    [Fact]
    public void A_bad_secret_is_not_repeated_in_its_error() =>
        Assert.All(["c0ffee1", "c0ffeeZZ"], hex => Assert.DoesNotContain("c0ffee", Record.Exception(hex.HexToByteArray).Message));

    [Fact]
    public void Hand_edited_json_is_read()
    {
        // The byte order mark is joined on separately because a raw string knows no escapes.
        const string Text = "\uFEFF" + """
            // by hand
            { "title": "2020-01-01T00:00:00Z", /* tint */ "color": "#f00", "items": [2,], }
            """;

        var sample = Json.Read<Sample>(Text);

        Assert.Equal(("2020-01-01T00:00:00Z", new Color(1, 0, 0)), (sample.Title, sample.Color));
        // Json.NET turns text that looks like a date into a date by default; both ways of reading
        // must leave it as it was.
        Assert.Equal(sample.Title, (string?)Json.Parse(Text)["title"]);
        Assert.All(["", "null", "{\"items\": ["], text => Assert.ThrowsAny<JsonException>(() => Json.Read<Sample>(text)));
    }

    [Fact]
    public void A_deep_copy_replaces_what_the_constructor_fills_in() =>
        Assert.Equal([7], new Sample { Items = [7] }.JsonDeepCopy().Items);

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        using var app = new TestEngine();

        // Only the last is a web address; its outer space is trimmed and its inner one escaped.
        string[] addresses = ["file:///etc/passwd", "/bin/sh", "--help", "javascript:alert(1)", "", " https://example.com/a b"];
        foreach (var address in addresses)
            Opener.Open(address);

        Assert.Equal("https://example.com/a%20b", Assert.Single(app.Host.OpenedAddresses).AbsoluteUri);
    }

    [Fact]
    public void A_broken_deployment_file_leaves_the_game_offline_and_logs_no_secret()
    {
        using var app = new TestEngine();
        app.ExpectError("Could not read the deployment file");
        var path = Path.Join(app.Home, "deployment.json");

        File.WriteAllText(path, """{ "international": { "api": "https://example.com" }, "featuredCollectionIds": ["a"] }""");
        Assert.Equal("https://example.com", Deployment.Load(path).International.Api);
        Assert.Equal(["a"], Deployment.Load(path).FeaturedCollectionIds);

        // The JSON is well formed, but developerIds holds a text that cannot be read. The valid
        // address before it must be dropped too, and the text must not reach the log through the
        // error message.
        File.WriteAllText(path, """{ "international": { "api": "https://example.com" }, "developerIds": "hunter2" }""");
        Assert.Empty(Deployment.Load(path).International.Api);
        Assert.False(app.HasLogged("hunter2"));
    }

    sealed class Sample
    {
        public string Title { get; set; } = "";
        public Color? Color { get; set; }
        public List<int> Items { get; set; } = [1];
    }
}
