/*
 * Holds the shared, ready-made voices as static fields, so whoever names one gets the same
 * instance. Sampled voices are told apart by the number they are built with, and Synth voices by a
 * waveform and the settings that shape it. A setting left out keeps the default of its type.
 * Fields are initialized in the order of the text, so a voice derived from another must stand
 * below it.
 */
namespace Nivora.Content.Instruments;

/// <summary>The instruments that the pieces are written for.</summary>
static class Band
{
    public static readonly Sampled Piano = new(0), BrightPiano = new(1), ElectricPiano = new(4), Harpsichord = new(6);
    public static readonly Sampled Celesta = new(8), Glockenspiel = new(9), MusicBox = new(10);
    public static readonly Sampled Vibraphone = new(11), Marimba = new(12), Xylophone = new(13), Organ = new(17);
    public static readonly Sampled PipeOrgan = new(19), Accordion = new(21), NylonGuitar = new(24), SteelGuitar = new(25);
    /// <summary>
    /// Of the sampled voices only CleanGuitar, LeadGuitar and HeavyGuitar set HighCut.
    /// </summary>
    public static readonly Sampled CleanGuitar = new(27) { HighCut = 2200 }, LeadGuitar = new(29) { HighCut = 2000 };
    public static readonly Sampled HeavyGuitar = new(30) { HighCut = 3200 }, UprightBass = new(32);
    public static readonly Sampled FingerBass = new(33), PickBass = new(34), SlapBass = new(36), Violin = new(40);
    public static readonly Sampled Pizzicato = new(45), Harp = new(46), Strings = new(48), Choir = new(52), Trumpet = new(56);
    public static readonly Sampled Horn = new(60), Brass = new(61), AltoSax = new(65), Clarinet = new(71), Flute = new(73);
    public static readonly Sampled Koto = new(107), Kalimba = new(108), SteelDrum = new(114);

    public static readonly Synth Glass = new(Wave.Bell) { Unison = 2, Detune = 0.04, Decay = 0.5, Sustain = 0.1, Release = 0.2 };
    public static readonly Synth Pluck = new(Wave.Saw) { Unison = 3, Decay = 0.09, Sustain = 0.15, Cutoff = 700, Sweep = 6500 };
    public static readonly Synth SoftLead = new(Wave.Square) { Cutoff = 2400, Sweep = 3500, Decay = 0.12, Vibrato = 0.18 };
    public static readonly Synth SawLead = new(Wave.Saw) { Unison = 5, Detune = 0.16, Cutoff = 5500, Sweep = 5000, Decay = 0.1 };

    public static readonly Synth SawStack = new(Wave.Saw)
    {
        Unison = 7,
        Detune = 0.22,
        Cutoff = 3800,
        Sweep = 4000,
        Decay = 0.12,
    };

    public static readonly Synth Haze = new(Wave.Saw)
    {
        Unison = 4,
        Attack = 0.25,
        Sustain = 1,
        Release = 0.16,
        Cutoff = 1500,
    };

    /// <summary>
    /// SawBass and GrowlBass are copied from this voice, so a change here reaches both wherever
    /// they don't override it.
    /// </summary>
    public static readonly Synth RoundBass = new(Wave.Saw)
    {
        Cutoff = 260,
        Sweep = 700,
        Decay = 0.1,
        Sub = 0.8f,
        Release = 0.015,
    };

    /// <summary>
    /// Keeps the Release of 0.015 from RoundBass and replaces its other four settings.
    /// </summary>
    public static readonly Synth SawBass = RoundBass with { Cutoff = 520, Sweep = 2600, Decay = 0.07, Sub = 0.6f };
    /// <summary>
    /// Keeps Sweep 700, Decay 0.1 and Release 0.015, and adds Unison, Detune and Sustain, which
    /// RoundBass leaves at their defaults.
    /// </summary>
    public static readonly Synth GrowlBass = RoundBass with { Unison = 3, Detune = 0.2, Cutoff = 800, Sustain = 0.9, Sub = 1.3f };

    /// <summary>
    /// The three chip voices set no Unison, Detune, Cutoff or Sweep; they differ in waveform and in
    /// how the note fades.
    /// </summary>
    public static readonly Synth ChipLead = new(Wave.Pulse) { Decay = 0.12, Sustain = 0.6, Release = 0.01, Vibrato = 0.25 };
    public static readonly Synth ChipSquare = new(Wave.Square) { Decay = 0.08, Sustain = 0.4, Release = 0.01 };
    public static readonly Synth ChipBass = new(Wave.Triangle) { Sustain = 1, Release = 0.006 };
}
