/*
 * Acts as both audio device and clock for a Mixer. Listen renders blocks of 480 frames and then
 * advances the clock by the same 10 ms, so sound and time stay in step unless a test breaks the
 * pattern. Calling Render alone puts the device ahead, and calling Advance alone leaves it behind.
 * Clips from Count hold rising numbers, so a sample that is heard tells which frame of the clip it
 * came from.
 */
namespace Nivora.Tests.Audio;

public class MixerTests
{
    const int Block = 480;

    readonly Mixer mixer = new();
    double now = 100;

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with a fresh mixer. The clock
    /// begins at 100 to show that nothing relies on it starting at zero.
    /// </summary>
    public MixerTests() => mixer.Advance(now);

    [Fact]
    public void A_scheduled_source_starts_on_its_sample_and_ends_with_its_clip()
    {
        Listen(1);
        var source = new AudioSource(mixer) { Clip = Count(1, 1000) };
        source.PlayScheduled(mixer.Time + 777.0 / Mixer.SampleRate);

        var heard = Listen(4);

        // Frame 777 lies inside the second block (480 + 297), so a start rounded to block edges
        // would fail. The clip ends at frame 1777, within the 1920 heard.
        Assert.Equal(777, heard.IndexOf(1));
        Assert.Equal(Enumerable.Range(1, 1000), heard.Where(sample => sample != 0));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_whole_sound_starts_on_its_sample_a_block_ahead_and_never_loses_its_beginning()
    {
        Listen(2);
        mixer.Render(new float[Block * 2], now); // The device holds a block ahead of the clock.
        // The lead is one device block plus a small allowance, here between 24 and 96 frames.
        var frameWork = mixer.ScheduleLead - (double)Block / Mixer.SampleRate;

        // Frame 100 after the clock lies in the block already handed to the device. The sound
        // therefore starts late, at the next block, but with its first sample. The second sound
        // asks for the full lead and lands exactly on time.
        new AudioSource(mixer) { Clip = Count(1, 10) }.PlayWhole(mixer.Time + 100.0 / Mixer.SampleRate);
        new AudioSource(mixer) { Clip = Count(101, 10) }.PlayWhole(mixer.Time + mixer.ScheduleLead);
        var heard = Listen(1);

        Assert.Equal(Enumerable.Range(1, 10), heard[..10]);
        Assert.Equal(Mixer.ToFrames(frameWork), heard.IndexOf(101));
        Assert.InRange(frameWork, 0.0005, 0.002);
    }

    [Fact]
    public void An_intro_leads_into_its_loop_without_a_gap()
    {
        new AudioSource(mixer) { Clip = AudioClip.WithIntro(Count(1, 3), Count(10, 2)), Loop = true }.Play();

        var heard = Listen(2);

        // The intro is frames 0 to 2 and the loop frames 3 and 4, so playback returns to frame 3
        // and the intro is not heard again.
        Assert.Equal([1, 2, 3, 10, 11, 10, 11], heard[..7]);
        Assert.DoesNotContain(heard[3..], sample => sample < 10);
    }

    [Fact]
    public void The_pause_holds_clock_and_music_in_step_while_exempt_sources_sound()
    {
        var start = mixer.Time;
        // Values up to 29,999 fit in a short, so a sample equals its frame position.
        new AudioSource(mixer) { Clip = Count(0, 30_000) }.PlayScheduled(start);
        Listen(3);
        mixer.Render(new float[Block * 2], now); // The device is a block ahead of the clock when the pause comes.
        mixer.IsPaused = true;
        now += 0.01;
        var pausedAt = mixer.Time;
        new AudioSource(mixer) { Clip = Count(1, 5), IgnoresPause = true }.Play();

        Assert.Equal([1, 2, 3, 4, 5], Listen(50).Where(sample => sample != 0));
        Assert.Equal(pausedAt, mixer.Time);

        mixer.IsPaused = false;
        var heard = Listen(2);

        // The block rendered ahead held frames 1440 to 1919. The clock stood at 1440 when the
        // pause came, so the music takes up again from there and stays in step with it.
        Assert.Equal(3 * Block, heard[0]);
        Assert.Equal(heard[^1] + 1, (mixer.Time - start) * Mixer.SampleRate, tolerance: 1);
    }

    [Fact]
    public void A_source_can_be_paused_moved_and_resumed()
    {
        var source = new AudioSource(mixer) { Clip = Count(0, 30_000) };
        source.Play();
        Listen(2);
        source.Pause();
        Assert.All(Listen(2), sample => Assert.Equal(0, sample));
        // Two blocks of 480 frames are 0.02 s; the silent blocks after the pause do not count.
        Assert.Equal(0.02, source.Time, precision: 6);

        source.Resume();
        Assert.Equal(2 * Block, Listen(1)[0]);
        source.Time = 0.5;
        Assert.Equal(24_000, Listen(1)[0]);
        // Play starts over from the first frame, unlike Resume.
        source.Play();
        Assert.Equal([0, 1], Listen(1)[..2]);
    }

    /// <summary>
    /// Volume is held between 0 and 1, so 7 plays as 1. A level is in decibels: 10,000 × 0.5 × 0.1
    /// = 500 at -20. At -80 plain scaling would leave 1, so that level must count as silence.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 10_000)]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5, -20, 500)]
    [InlineData(1, -80, 0)]
    public void Volume_and_group_level_scale_the_sound(float volume, float level, int expected)
    {
        new AudioSource(mixer) { Clip = Count(10_000, 1), Volume = volume, Group = new() { Level = level } }.Play();

        Assert.Equal(expected, Listen(1)[0]);
    }

    [Fact]
    public void Without_a_device_the_clock_runs_on_and_a_new_device_joins_where_it_is()
    {
        var source = new AudioSource(mixer) { Clip = Count(0, 30_000) };
        source.Play();
        Listen(5);

        // No block is rendered for 0.45 s, yet the source moves on: 0.05 + 0.45 = 0.5 s, which is
        // frame 24,000.
        mixer.Advance(now += 0.45);

        Assert.Equal(0.5, source.Time, precision: 6);
        Assert.Equal(24_000, Listen(1)[0]);
    }

    [Fact]
    public void After_a_dropout_the_clock_eases_back_to_the_sound_without_running_backwards()
    {
        var start = mixer.Time;
        Listen(100);
        // The clock jumps 60 ms during which the device took nothing, so time is now ahead of the
        // sound.
        now += 0.06;

        for (var i = 0; i < 300; i++)
        {
            var before = mixer.Time;
            Listen(1);
            Assert.True(mixer.Time > before);
        }

        // 400 blocks of 10 ms were heard, so the mixer's time must settle at 4 s and not 4.06,
        // while still growing at every block on the way.
        Assert.Equal(4, mixer.Time - start, tolerance: 0.001);
    }

    [Fact]
    public void The_lead_of_a_sound_follows_the_block_of_the_device_now_open_not_the_largest_before()
    {
        mixer.StartDevice(4 * Block);
        mixer.Render(new float[4 * Block * 2], now);
        // What remains after taking off the 40 ms block is the fixed allowance, which must be the
        // same for the other block sizes below.
        var frameWork = mixer.ScheduleLead - 4.0 * Block / Mixer.SampleRate;

        mixer.StartDevice(Block);
        Listen(3);
        Assert.Equal((double)Block / Mixer.SampleRate + frameWork, mixer.ScheduleLead, tolerance: 1e-9);

        // A device may take larger blocks than it said; the lead then grows with them.
        mixer.StartDevice(Block / 2);
        Listen(1);
        Assert.Equal((double)Block / Mixer.SampleRate + frameWork, mixer.ScheduleLead, tolerance: 1e-9);
    }

    [Fact]
    public void A_clip_that_is_still_decoding_sounds_only_where_it_is_decoded_and_keeps_its_time_after()
    {
        var samples = new short[4 * Block * Mixer.Channels];
        var clip = AudioClip.ToDecode("decoding", samples);
        var counted = Count(1, 4 * Block).Samples.Span;
        counted[..(2 * Block * Mixer.Channels)].CopyTo(samples); // The second block is being written, but not yet told of.
        clip.DecodedUpTo(Block);
        new AudioSource(mixer) { Clip = clip }.Play();

        var first = Listen(2);
        counted.CopyTo(samples);
        clip.DecodedUpTo(4 * Block);
        var later = Listen(3);

        // The second block is already in the array but not announced, so silence is heard in its
        // place; announced samples are the sole ones known to be complete.
        Assert.Equal(Enumerable.Range(1, Block), first[..Block]);
        Assert.All(first[Block..], sample => Assert.Equal(0, sample));
        // Time ran on through the silence, so sound returns at frame 960 with value 961. Frames
        // 480 to 959 are skipped, not played late.
        Assert.Equal(Enumerable.Range(2 * Block + 1, 2 * Block), later[..(2 * Block)]);
        Assert.All(later[(2 * Block)..], sample => Assert.Equal(0, sample));
    }

    /// <summary>A clip whose samples count upwards, so that each tells its own position.</summary>
    static AudioClip Count(int first, int frames) =>
        new("count", Enumerable.Range(first, frames).SelectMany(value => new[] { (short)value, (short)value }).ToArray());

    /// <summary>Plays the device for some blocks and returns the left channel.</summary>
    List<int> Listen(int blocks)
    {
        var heard = new List<int>();
        var block = new float[Block * 2];
        for (var i = 0; i < blocks; i++)
        {
            mixer.Render(block, now);
            // Undoes the scaling of 16-bit samples to floats, so that tests can compare whole
            // numbers.
            heard.AddRange(block.Chunk(2).Select(frame => (int)MathF.Round(frame[0] * 32768)));
            // Advancing after rendering by exactly one block keeps the clock level with what was
            // heard.
            mixer.Advance(now += (double)Block / Mixer.SampleRate);
        }
        return heard;
    }
}
