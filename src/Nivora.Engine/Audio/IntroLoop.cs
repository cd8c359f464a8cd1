using Nivora.Engine.Tasks;

namespace Nivora.Engine.Audio;

/// <summary>Music that may open with an intro and then repeats for ever. It is decoded when it is first wanted.</summary>
/// <param name="read">Gives the two sound files' bytes; called on a worker.</param>
public sealed class IntroLoop(string name, Func<(byte[]? Intro, byte[] Loop)> read)
{
    Task<AudioClip?>? loading;

    public IntroLoop(string name, string loopPath, string? introPath = null)
        : this(name, () => (File.Exists(introPath) ? File.ReadAllBytes(introPath) : null, File.ReadAllBytes(loopPath)))
    {
    }

    public string Name => name;

    /// <summary>Gives null, after one warning, if the files are missing or damaged.</summary>
    public Task<AudioClip?> LoadAsync() => loading ??= Worker.Run(Load);

    /// <summary>
    /// Music is decoded as beside sound: it is wanted while other music plays or begins, such as the menus' as the result's
    /// starts, and starting a moment later matters less than a break in what plays.
    /// </summary>
    AudioClip? Load()
    {
        try
        {
            var (intro, loop) = read();
            var clip = AudioClip.Load(name, loop, besideSound: true);
            return intro is null ? clip : AudioClip.WithIntro(AudioClip.Load(name, intro, besideSound: true), clip);
        }
        catch (Exception error) when (AudioClip.IsLoadFailure(error))
        {
            Log.Warning($"The music \"{name}\" cannot be played: {error.Message}");
            return null;
        }
    }
}
