using Nivora.Content.Audio;

namespace Nivora.Content.Instruments;

interface IInstrument
{
    /// <summary>Plays the tones, dry and at any level: the mixing desk sets the loudness.</summary>
    Clip Play(IReadOnlyList<Tone> tones, double seconds);
}
