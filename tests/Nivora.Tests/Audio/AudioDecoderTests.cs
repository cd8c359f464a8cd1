/*
 * Runs the audio decoder on sound files and on music, and compares what comes out with known
 * timings or with a second decode of the same bytes. The Ogg tests cut one piece of music into
 * parts and expect the same samples whether it is read through, in parts or while it plays. The
 * others feed damaged, cut or false input, where the one accepted failure is InvalidDataException.
 * Samples are interleaved, so an index divided by Mixer.Channels is a frame.
 */
using Nivora.Engine.Audio.Decoding;

namespace Nivora.Tests.Audio;

/// <summary>Every intact file holds 0.3 s of silence with one click at 0.1 s.</summary>
public class AudioDecoderTests
{
    [Theory]
    [InlineData("mono-22050.wav")]
    [InlineData("24-bit.wav")]
    [InlineData("44100.ogg")]
    [InlineData("48000.ogg")]
    [InlineData("lame.mp3")]
    [InlineData("lavc.mp3")]
    [InlineData("lavc-mono.mp3")]
    public void The_sound_keeps_its_timing_in_every_format(string name)
    {
        // The name gives no hint of the format, so it has to be found from the bytes; Measure
        // below gets the real name.
        var clip = AudioDecoder.Decode("no extension", Read(name));

        var samples = clip.Samples.ToArray();
        var peak = Array.IndexOf(samples, samples.Max());
        // 0.1 s at 48,000 frames a second is frame 4800. The tolerance is three frames, far less
        // than a lossy codec's padding if it were left in.
        Assert.Equal(4800, peak / Mixer.Channels, tolerance: 3.0);
        // The first maximum may be on either channel. Setting the lowest bit picks the right
        // channel of the same frame, so a mono file must have filled both.
        Assert.InRange(samples[peak | 1], 12_000, 20_000);
        Assert.Equal(0.3, clip.Length, tolerance: 0.03);
        Assert.Equal(clip.Length, AudioDecoder.Measure(name, Read(name)).Length, tolerance: 0.03);
    }

    [Fact]
    public void An_Ogg_decoded_in_parts_at_once_is_the_same_to_the_sample_as_one_read_through()
    {
        var music = Music();

        var whole = Samples(OggReader.Parts(music, 1));
        var parts = OggReader.Parts(music, 5);

        Assert.Equal(5, parts.Count);
        // One reader stops where the file says that the sound ends; the decoder knows no end.
        Assert.True(whole.AsSpan().SequenceEqual(Samples(parts).AsSpan(0, whole.Length)));
        Assert.Equal(whole.Length, AudioDecoder.Decode("music", music).Samples.Length);
    }

    [Fact]
    public async Task An_Ogg_that_plays_while_it_decodes_is_final_as_far_as_it_says_and_ends_up_the_same_as_one_decoded_whole()
    {
        var music = Music();
        var whole = AudioDecoder.Decode("music", music).Samples.ToArray();

        var clip = AudioDecoder.DecodeFirstPart("music", music);
        var first = clip.DecodedFrames;
        // A turn compares just the samples that became playable since the last one, while later
        // ones may still be being written. Whatever arrives after the last turn is covered by the
        // full comparison at the end.
        for (var checkedUpTo = 0; !clip.Decoded.IsCompleted;)
        {
            var playable = clip.PlayableSamples;
            Assert.True(playable[checkedUpTo..].SequenceEqual(whole.AsSpan(checkedUpTo, playable.Length - checkedUpTo)));
            checkedUpTo = playable.Length;
        }
        await clip.Decoded;

        // At least one second must be ready on return. The upper bound includes the whole clip,
        // since decoding may already have finished by then.
        Assert.InRange(Mixer.ToSeconds(first), 1, Mixer.ToSeconds(clip.Frames));
        Assert.Equal(whole.Length / Mixer.Channels, clip.Frames);
        Assert.True(clip.Samples.Span.SequenceEqual(whole));
    }

    [Fact]
    public async Task Damage_found_while_playing_leaves_what_was_decoded_and_silence_after_it()
    {
        var music = Music();
        var whole = AudioDecoder.Decode("music", music).Samples.ToArray();
        var parts = OggReader.Parts(music, 4, 128);
        // The first part is decoded on this thread before the one worker starts, which takes the others in turn: the third part
        // is found damaged. The worker may run on this very thread once the test awaits.
        var decodes = 0;
        var decoding = new PartDecoding("music", parts, whole.Length / Mixer.Channels, (reader, samples) =>
        {
            // Decode 1 is the first part on this thread, decode 2 the second part on the worker,
            // and decode 3 fails. The count is interlocked because the calls come from different
            // threads.
            if (Interlocked.Increment(ref decodes) == 3)
                throw new EndOfStreamException("The file is cut short.");
            AudioDecoder.Copy(reader, samples);
        });

        decoding.DecodeFirstAndStartRest(1);
        // The worker's EndOfStreamException reaches whoever awaits Decoded as an
        // InvalidDataException that still carries the original message.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => decoding.Clip.Decoded);

        var decoded = (int)decoding.Clip.DecodedFrames * Mixer.Channels;
        Assert.Equal(5, parts.Count);
        // Two parts of a nine-second piece asked for in four come to about 4.5 s.
        Assert.InRange(Mixer.ToSeconds(decoded / Mixer.Channels), 3, 6);
        Assert.Contains("cut short", error.Message);
        Assert.True(decoding.Clip.Samples.Span[..decoded].SequenceEqual(whole.AsSpan(0, decoded)));
        // The samples past the decoded end must still be zero, so neither the failed part nor a
        // later one may leave sound there.
        Assert.False(decoding.Clip.Samples.Span[decoded..].ContainsAnyExcept((short)0));
    }

    /// <summary>
    /// Three of these begin with a real signature (OggS, RIFF, ID3), so refusal is also tried where
    /// the first bytes look right.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("OggS and nothing more")]
    [InlineData("RIFF....WAVEfmt ")]
    [InlineData("ID3zzzzzzzzzzzz")]
    public void What_is_no_sound_is_refused(string content) =>
        Assert.Throws<InvalidDataException>(() => AudioDecoder.Decode("bad", System.Text.Encoding.ASCII.GetBytes(content)));

    [Theory]
    [InlineData("mono-22050.wav")]
    [InlineData("44100.ogg")]
    [InlineData("lame.mp3")]
    public void A_damaged_file_is_played_or_refused(string name)
    {
        // The seed is fixed, so a case number in a failure message leads to the same damage on the
        // next run.
        var random = new Random(1);
        for (var i = 0; i < 60; i++)
        {
            var file = Read(name);
            // Even cases hit the first 64 bytes, where the headers are, and odd ones any byte.
            // Every third case is also cut at a random length, which may be zero.
            file[random.Next(i % 2 == 0 ? 64 : file.Length)] = (byte)random.Next(256);

            var error = Record.Exception(() => AudioDecoder.Decode(name, i % 3 == 0 ? file[..random.Next(file.Length)] : file));

            Assert.True(error is null or InvalidDataException, $"Case {i}: {error}");
        }
    }

    /// <summary>
    /// xUnit can time out only a test that yields, so the decoding runs on another thread; a loop
    /// on the test's own thread would block the timeout too.
    /// </summary>
    [Fact(Timeout = 30_000)]
    public async Task An_Ogg_whose_last_page_claims_too_early_a_position_does_not_hang() =>
        Assert.InRange((await Task.Run(() => AudioDecoder.Decode("noise", Read("wrong-end.ogg")))).Length, 1, 3);

    [Theory]
    [InlineData("huge-comment.ogg")]
    [InlineData("huge-codebook.ogg")]
    public void An_Ogg_cannot_ask_for_memory_that_it_does_not_fill(string name)
    {
        // This counts all bytes allocated on this thread, even those already collected, and
        // includes reading the file. The limit is 1 MiB, so a buffer sized by a false header would
        // show even if it were freed at once.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(() => AudioDecoder.Decode(name, Read(name)));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
    }

    /// <summary>
    /// Reads the parts one after another and joins them. A part may decode past the start of the
    /// next, so its surplus is asked for after reading and cut from its end: 2 extra stereo frames
    /// drop 4 floats.
    /// </summary>
    static float[] Samples(IReadOnlyList<OggReader.Part> parts)
    {
        List<float> samples = [];
        var block = new float[4096];
        foreach (var (open, extraFrames) in parts)
        {
            using var reader = open();
            List<float> part = [];
            while (reader.Read(block) is > 0 and var read)
                part.AddRange(block.AsSpan(0, read));
            samples.AddRange(part[..^(extraFrames() * reader.Channels)]);
        }
        return [.. samples];
    }

    /// <summary>Nine seconds at the mixer's rate.</summary>
    static byte[] Music() => File.ReadAllBytes(Path.Join(TestHost.Repository, "assets", "music", "menu-intro.ogg"));

    static byte[] Read(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Files", name));
}
