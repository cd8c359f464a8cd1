namespace Nivora.Core.Audio;

/// <summary>Plays every sound but the menu music: the named sounds, the hit sound and a play's music.</summary>
public sealed partial class AudioManager : IDisposable
{
    const int RoundRobinStartIndex = 3;
    const int RoundRobinEndIndex = 6;
    const int NativeTrackCount = 2;

    readonly Mixer mixer = App.Current.Mixer;
    readonly INativeAudio? nativeAudio = App.Current.Host.Device.NativeAudio;
    readonly Dictionary<string, Controller> controllers = [];
    readonly AudioSource[] audioSources;
    readonly SoundLibrary sounds = new();
    int trackCurrentIndex = RoundRobinStartIndex;
    bool useNativeAudio;
    bool isNativeAudioRunning;
    bool isInitialized;

    public AudioManager()
    {
        audioSources = [.. Enumerable.Range(0, RoundRobinEndIndex + 1).Select(_ => new AudioSource(mixer))];
        App.Current.Scenes.Unloaded.AddListener(Dispose);
    }

    /// <summary>Loads one of the shipped hit sounds. An unknown name is a warning and silence.</summary>
    public static Task<AudioClip> HitSoundClip(string name) => Worker.Run(() => SoundLibrary.ReadHitSound(name));

    /// <summary>Chooses the audio path and registers the named sounds; does nothing more until <see cref="Dispose"/>.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        SetUseNativeAudio(Context.Player.Settings.UseNativeAudio);
        RegisterNamedSounds();
        if (!sounds.IsLoaded)
            RegisterNamedSoundsWhenLoaded().Forget();
    }

    /// <summary>Affects later loads only, and only where the device has a native path.</summary>
    public void SetUseNativeAudio(bool useNativeAudio) => this.useNativeAudio = useNativeAudio && nativeAudio is not null;

    /// <summary>Forgets every controller, as happens whenever a scene ends. Named sounds ring out.</summary>
    public void Dispose()
    {
        isInitialized = false;
        foreach (var (id, _) in controllers.Where(entry => !entry.Value.IsPreloaded).ToList())
            Unload(id);
        controllers.Clear();
        trackCurrentIndex = RoundRobinStartIndex;
        if (isNativeAudioRunning)
            nativeAudio!.ShutDown();
        isNativeAudioRunning = false;
    }

    /// <summary>Registers a clip under an id, in place of whatever had that id.</summary>
    public Controller Load(
        string id, AudioClip audioClip, bool? useNativeAudio = null, bool isMusic = false, bool isPreloaded = false)
    {
        Unload(id);
        Log.Info("[AudioManager] Loading " + id);
        return controllers[id] = (useNativeAudio ?? this.useNativeAudio) && nativeAudio is not null
            ? new NativeController(this, LoadNative(nativeAudio, audioClip), audioClip.Length, isMusic, isPreloaded)
            : new EngineController(this, audioClip, isMusic, isPreloaded);
    }

    public void Unload(string id)
    {
        if (!controllers.Remove(id, out var controller))
            return;

        Log.Info("[AudioManager] Unloading " + id);
        controller.Unload();
    }

    public bool IsLoaded(string id) => controllers.ContainsKey(id);

    /// <exception cref="KeyNotFoundException">Nothing is registered under the id.</exception>
    public Controller Get(string id)
    {
        // A new scene may ask for a named sound in its very first frame.
        Initialize();
        return controllers[id];
    }

    public void UpdateVolumes()
    {
        foreach (var controller in controllers.Values)
            controller.Volume = VolumeSetting(controller.IsMusic);
    }

    /// <summary>The track for a sound that starts now. Asking for a round-robin track uses up its turn.</summary>
    public int GetAvailableIndex(AudioTrackIndex trackIndex)
    {
        if (trackIndex != AudioTrackIndex.RoundRobin)
            return (int)trackIndex;

        var index = trackCurrentIndex;
        trackCurrentIndex = index < RoundRobinEndIndex ? index + 1 : RoundRobinStartIndex;
        return index;
    }

    static float VolumeSetting(bool isMusic) =>
        isMusic ? Context.Player.Settings.MusicVolume : Context.Player.Settings.SoundEffectsVolume;

    void RegisterNamedSounds()
    {
        foreach (var clip in sounds.Clips)
            Load(clip.Name, clip, isPreloaded: true);
    }

    async Task RegisterNamedSoundsWhenLoaded()
    {
        await sounds.LoadAsync();
        if (isInitialized)
            RegisterNamedSounds();
    }

    INativeSound LoadNative(INativeAudio native, AudioClip clip)
    {
        if (!isNativeAudioRunning)
        {
            native.Initialize(NativeTrackCount);
            isNativeAudioRunning = true;
            Log.Info("[AudioManager] Native audio initialized");
        }
        return native.Load(clip);
    }
}
