using MeltySynth;
using Nivora.Content.Audio;

namespace Nivora.Content.Instruments;

/// <summary>A General MIDI instrument of the Fluid R3 soundfont.</summary>
sealed record Sampled(int Program, int Channel = 0) : IInstrument
{
    const int PercussionChannel = 9;
    const int ProgramChange = 0xC0;

    static readonly Lazy<SoundFont> Font = new(() =>
        new SoundFont(Environment.GetEnvironmentVariable("NIVORA_SOUNDFONT") ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2"));

    /// <summary>Hertz above which it is rolled off, as a guitar is by its speaker.</summary>
    public double HighCut { get; init; } = 18000;

    /// <summary>One stroke of a General MIDI drum, starting on its attack.</summary>
    public static Clip Percussion(int key, double seconds, int kit = 0) =>
        new Sampled(kit, PercussionChannel).Play([new Tone(0, seconds, key, 0.95f)], seconds).FromAttack().Fade(0, seconds / 3);

    public Clip Play(IReadOnlyList<Tone> tones, double seconds)
    {
        var settings = new SynthesizerSettings(Clip.Rate) { BlockSize = 32, EnableReverbAndChorus = false };
        var synthesizer = new Synthesizer(Font.Value, settings);
        synthesizer.ProcessMidiMessage(Channel, ProgramChange, Program, 0);

        var left = new float[Clip.FrameAt(seconds)];
        var right = new float[left.Length];
        var position = 0;
        foreach (var (time, pitch, velocity) in tones.SelectMany(KeyStrokes).OrderBy(stroke => stroke.Time))
        {
            RenderUntil(Math.Min(Clip.FrameAt(time), left.Length));
            synthesizer.NoteOn(Channel, pitch, velocity);
        }

        RenderUntil(left.Length);
        return new Clip([.. left.Zip(right, (l, r) => new Vector2(l, r))]).Filter(Biquad.LowPass(HighCut));

        void RenderUntil(int end)
        {
            synthesizer.Render(left.AsSpan(position..end), right.AsSpan(position..end));
            position = end;
        }
    }

    // A velocity of 0 lifts the key.
    static (double Time, int Pitch, int Velocity)[] KeyStrokes(Tone tone) =>
        [(tone.Start, tone.Pitch, (int)(Math.Min(tone.Velocity, 1) * 127)), (tone.Start + tone.Length, tone.Pitch, 0)];
}
