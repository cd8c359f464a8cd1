using Nivora.Engine.Audio.Decoding;
using Nivora.Engine.Tasks;

namespace Nivora.Engine.Audio;

public sealed partial class AudioClip
{
    /// <summary>Reads and decodes a sound file on a worker.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is no sound, or damaged.</exception>
    public static Task<AudioClip> LoadAsync(string path) => Worker.Run(() => Load(path));

    /// <summary>Like <see cref="LoadAsync"/>, for code that is on a worker already.</summary>
    public static AudioClip Load(string path) => Load(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <inheritdoc cref="Load(string)"/>
    /// <param name="besideSound">Whether to decode it as beside sound even if nothing sounds yet.</param>
    public static AudioClip Load(string name, byte[] file, bool besideSound = false) =>
        App.Current.Mixer.NeedsSamples
            ? AudioDecoder.Decode(name, file, besideSound || App.Current.Mixer.IsSounding)
            : AudioDecoder.Measure(name, file);

    /// <summary>
    /// Like <see cref="LoadAsync"/>, but done as soon as the clip can start playing from its beginning: the rest decodes behind
    /// it (<see cref="Decoded"/>), on two workers. Only the mixer plays a clip while it decodes; whatever else reads its
    /// samples waits for all.
    /// </summary>
    public static Task<AudioClip> LoadToPlayAsync(string path) => Worker.Run(() =>
    {
        var (name, file) = (Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        return App.Current.Mixer.NeedsSamples ? AudioDecoder.DecodeFirstPart(name, file) : AudioDecoder.Measure(name, file);
    });

    /// <summary>Whether an error from loading is the file's fault rather than the program's.</summary>
    public static bool IsLoadFailure(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;
}
