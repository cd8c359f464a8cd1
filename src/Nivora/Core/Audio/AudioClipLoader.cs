namespace Nivora.Core.Audio;

/// <summary>Loads a music file as a clip, and reports a bad file in <see cref="Error"/> instead of throwing.</summary>
/// <param name="path">A file's path, with or without "file://" before it.</param>
public sealed class AudioClipLoader(string path)
{
    const string FileScheme = "file://";

    public string Path => path;

    public string? Error { get; private set; }

    public AudioClip? AudioClip { get; private set; }

    /// <summary>Afterwards either <see cref="AudioClip"/> or <see cref="Error"/> is set.</summary>
    public async Task Load()
    {
        Unload();
        Error = null;
        try
        {
            var file = path.StartsWith(FileScheme, StringComparison.Ordinal) ? path[FileScheme.Length..] : path;
            AudioClip = await AudioClip.LoadAsync(file);
        }
        catch (Exception error) when (AudioClip.IsLoadFailure(error))
        {
            Error = error.Message;
        }
    }

    public void Unload() => AudioClip = null;
}
