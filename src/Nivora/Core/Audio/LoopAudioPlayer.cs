namespace Nivora.Core.Audio;

/// <summary>The music of the menus and of the result screens. It is kept across scenes.</summary>
public sealed partial class LoopAudioPlayer : SingletonComponent<LoopAudioPlayer>
{
    /// <summary>Stands in for a volume of 0, which has no level.</summary>
    const float LeastVolume = 0.000001f;

    readonly IntroLoopPlayer player = new();
    readonly IntroLoop resultLoopAudio = ShippedMusic("result");
    Tween fade;
    double fadeEndsAt;

    public IntroLoop DefaultLoopAudio { get; } = ShippedMusic("menu");

    /// <summary>The music of the menus: the character's theme or the default one.</summary>
    public IntroLoop? MainLoopAudio { get; private set; }

    public IntroLoop? PlayingAudio { get; private set; }

    /// <summary>The loudness of the music when it is fully faded in; never 0.</summary>
    public float MaxVolume { get; private set; } = 1;

    public bool IsFadedOut { get; private set; }

    /// <summary>The play head in seconds.</summary>
    public float PlaybackTime => player.PlaybackTime;

    /// <summary>In decibels.</summary>
    public float Level
    {
        get => player.Group.Level;
        private set => player.Group.Level = value;
    }

    /// <summary>The logarithm is the natural one on purpose: players have set their volume by this curve.</summary>
    float FullLevel => 20 * MathF.Log(MaxVolume);

    public void PlayAudio(IntroLoop? audio, float fadeInDuration = 0.5f, float crossfadeDuration = 0.5f, bool forceReplay = false)
    {
        if (audio is null || (audio == PlayingAudio && !forceReplay))
            return;

        var wasPlaying = PlayingAudio is not null;
        if (audio == PlayingAudio)
            player.Stop();
        else
            Log.Info("LoopAudioPlayer: Played audio " + audio.Name);
        PlayingAudio = audio;
        player.Play(audio, wasPlaying ? crossfadeDuration : fadeInDuration);
    }

    public void StopAudio(float fadeOutDuration = 0.5f)
    {
        if (PlayingAudio is null)
            return;

        Log.Info("LoopAudioPlayer: Stopped audio " + PlayingAudio.Name);
        PlayingAudio = null;
        player.Stop(fadeOutDuration);
    }

    /// <summary>Switches to the new music at once if any music plays.</summary>
    public void SetMainAudio(IntroLoop audio)
    {
        MainLoopAudio = audio;
        audio.LoadAsync().Forget();
        if (PlayingAudio is not null)
            PlayAudio(audio, fadeInDuration: 1);
    }

    /// <summary>The music plays on, unheard.</summary>
    public void FadeOutLoopPlayer(float duration = 1)
    {
        IsFadedOut = true;
        FadeTo(AudioGroup.SilentLevel, duration);
    }

    public void FadeInLoopPlayer(float duration = 1)
    {
        IsFadedOut = false;
        FadeTo(FullLevel, duration);
    }

    public void UpdateMaxVolume() => UpdateMaxVolume(Context.Player.Settings.MusicVolume);

    /// <summary>Faded-out music stays silent, and music that is fading in heads for the new volume.</summary>
    public void UpdateMaxVolume(float volume)
    {
        var oldFullLevel = FullLevel;
        MaxVolume = Math.Max(volume, LeastVolume);
        if (IsFadedOut)
            return;

        Log.Info($"LoopAudioPlayer: Current mixer group volume is {Level}");
        Level = FullLevel + Math.Min(0, Level - oldFullLevel);
        FadeTo(FullLevel, fade.IsRunning ? (float)(fadeEndsAt - Clock.Now) : 0);
        Log.Info($"LoopAudioPlayer: Mixer group volume set to {Level}");
    }

    protected override void Build() => Node.Add(player);

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            Node.Destroy();
            return;
        }
        App.Current.Scenes.KeepAcrossScenes(Node);
        FollowTheGame();
    }

    static IntroLoop ShippedMusic(string name)
    {
        var stem = Path.Join(App.Current.Host.Folders.Assets, "music", name);
        return new IntroLoop(name, stem + ".ogg", stem + "-intro.ogg");
    }

    void FadeTo(float level, float duration)
    {
        fade.Kill();
        fadeEndsAt = Clock.Now + duration;
        if (duration > 0)
            fade = Tween.To(this, () => Level, value => Level = value, level, duration).WithEase(Ease.Linear);
        else
            Level = level;
    }
}
