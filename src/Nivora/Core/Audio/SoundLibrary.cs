namespace Nivora.Core.Audio;

/// <summary>The sounds that ship with the game. The named ones are read once, and are silent until they have arrived.</summary>
sealed class SoundLibrary
{
    const double SilenceSeconds = 0.1;

    static readonly string[] Names =
    [
        "LevelStart", "Navigate1", "Navigate2", "Navigate3", "ActionSuccess", "ActionError", "Glitch", "LevelFailed",
        "LevelFullCombo", "LevelMax", "Unlock",
    ];

    Task? loading;

    public IReadOnlyList<AudioClip> Clips { get; private set; } = Array.ConvertAll(Names, Silence);

    public bool IsLoaded => loading is { IsCompleted: true };

    static string Folder => Path.Join(App.Current.Host.Folders.Assets, "sounds");

    public static AudioClip ReadHitSound(string name) => Read(Path.Join(Folder, "hits"), name);

    /// <summary>
    /// Repeated calls share the first call's task, so the files are read once.
    /// </summary>
    public Task LoadAsync() => loading ??= ReadAll();

    async Task ReadAll() => Clips = await Worker.Run(() => Array.ConvertAll(Names, name => Read(Folder, name)));

    static AudioClip Read(string folder, string name)
    {
        try
        {
            // An unresolved path is thrown as a missing file so that it takes the same way out as
            // a damaged one.
            return AudioClip.Load(SafePath.Resolve(folder, name + ".wav") ?? throw new FileNotFoundException("It is missing."));
        }
        catch (Exception error) when (AudioClip.IsLoadFailure(error))
        {
            Log.Warning($"The sound \"{name}\" cannot be played: {error.Message}");
            return Silence(name);
        }
    }

    static AudioClip Silence(string name) => AudioClip.Silence(name, SilenceSeconds);
}
