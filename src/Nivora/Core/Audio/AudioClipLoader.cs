namespace Nivora.Core.Audio;

/// <summary>Loads a music file as a clip, and reports a bad file in <see cref="Error"/> instead of throwing.</summary>
/// <param name="path">A file's path, with or without "file://" before it.</param>
public sealed class AudioClipLoader(string path)
{
    const string FileScheme = "file://";

    public string Path => path;

    public string? Error { get; private set; }

    public AudioClip? AudioClip { get; private set; }

    /// <summary>
    /// Whether the clip is done as soon as it can play from its beginning, and decodes the rest while it plays. Damage found
    /// further on is only logged: the music is then silent from there.
    /// </summary>
    public bool PlaysWhileDecoding { get; init; }

    /// <summary>Afterwards either <see cref="AudioClip"/> or <see cref="Error"/> is set.</summary>
    public async Task Load()
    {
        Unload();
        Error = null;
        try
        {
            var file = path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path;
            AudioClip = await (PlaysWhileDecoding ? AudioClip.LoadToPlayAsync(file) : AudioClip.LoadAsync(file));
            AudioClip.Decoded.Forget();
        }
        catch (Exception error) when (AudioClip.IsLoadFailure(error))
        {
            Error = error.Message;
        }
    }

    public void Unload() => AudioClip = null;
}
