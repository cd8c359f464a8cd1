/*
 * Decodes the shipped hit sounds and music to 16-bit samples and measures them, so that an asset
 * exported with leading silence or a mismatched loop end fails here.
 */
using Nivora.Engine.Audio.Decoding;

namespace Nivora.Tests.Content;

public sealed class ShippedSoundTests
{
    const int Channels = 2;
    /// <summary>
    /// Samples in one millisecond at 48 kHz, both channels counted: 96.
    /// </summary>
    const int Millisecond = 48 * Channels;

    [Fact]
    public void Hit_sounds_start_on_their_attack()
    {
        var files = Directory.GetFiles(Asset("sounds/hits"));

        Assert.Equal(11, files.Length);
        Assert.All(files, file =>
        {
            // Widened to int first, because Math.Abs throws for the lowest short.
            var levels = Array.ConvertAll(Decode(file), sample => Math.Abs((int)sample));
            Assert.True(levels[..Millisecond].Max() >= levels.Max() / 10);
        });
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("result")]
    public void A_loop_ends_as_its_intro_ends_so_that_neither_join_is_heard(string name)
    {
        var intro = Decode(Asset($"music/{name}-intro.ogg"))[^(10 * Millisecond)..];
        var loop = Decode(Asset($"music/{name}.ogg"))[^(10 * Millisecond)..];

        var difference = intro.Zip(loop, (a, b) => Math.Pow(a - b, 2)).Sum();

        // The squared difference over the last 10 ms may reach 5% of the intro's own energy.
        Assert.InRange(difference / intro.Sum(sample => Math.Pow(sample, 2)), 0, 0.05);
    }

    static short[] Decode(string file) => AudioDecoder.Decode(file, File.ReadAllBytes(file)).Samples.ToArray();

    static string Asset(string path) => Path.Join(TestHost.Repository, "assets", path);
}
