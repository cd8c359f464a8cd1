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
    public static AudioClip Load(string name, byte[] file) =>
        App.Current.Mixer.NeedsSamples ? AudioDecoder.Decode(name, file) : AudioDecoder.Measure(name, file);

    /// <summary>Whether an error from loading is the file's fault rather than the program's.</summary>
    public static bool IsLoadFailure(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException;
}
