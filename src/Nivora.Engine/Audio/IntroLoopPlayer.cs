using Nivora.Engine.Scenes;
using Nivora.Engine.Tasks;
using Nivora.Engine.Timing;

namespace Nivora.Engine.Audio;

/// <summary>Plays one <see cref="IntroLoop"/> at a time, and cross-fades from each to the next.</summary>
public sealed class IntroLoopPlayer : Component, IUpdate
{
    readonly List<Track> tracks = [];
    Track? current;

    public AudioGroup Group { get; } = new();

    /// <summary>The play head in seconds from the start of the intro; 0 while nothing plays.</summary>
    public float PlaybackTime => (float)(current?.Source.Time ?? 0);

    /// <summary>Plays from the start, as soon as the music is decoded. What played before fades out meanwhile.</summary>
    public void Play(IntroLoop music, float fadeDuration)
    {
        Stop(fadeDuration);
        current = new Track(new AudioSource(App.Current.Mixer) { Loop = true, Group = Group, Volume = 0 });
        StartWhenLoaded(current, music, fadeDuration).Forget();
    }

    public void Stop(float fadeDuration = 0)
    {
        current?.FadeTo(0, fadeDuration);
        current = null;
    }

    public void Update()
    {
        for (var i = tracks.Count - 1; i >= 0; i--)
        {
            tracks[i].Advance(Clock.Delta);
            if (!tracks[i].Source.IsPlaying)
                tracks.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        current = null;
        foreach (var track in tracks)
            track.Source.Stop();
    }

    async Task StartWhenLoaded(Track track, IntroLoop music, float fadeDuration)
    {
        track.Source.Clip = await music.LoadAsync();
        if (track != current)
            return;

        tracks.Add(track);
        track.FadeTo(1, fadeDuration);
        track.Source.Play();
    }

    /// <summary>A source that fades linearly, and stops once it has faded out.</summary>
    sealed class Track(AudioSource source)
    {
        float changePerSecond;

        public AudioSource Source => source;

        public void FadeTo(float volume, float duration)
        {
            changePerSecond = duration > 0 ? (volume - source.Volume) / duration : 0;
            if (changePerSecond == 0)
                SetVolume(volume);
        }

        public void Advance(float seconds) => SetVolume(source.Volume + changePerSecond * seconds);

        void SetVolume(float volume)
        {
            source.Volume = volume;
            if (volume <= 0)
                source.Stop();
        }
    }
}
