/*
 * Plays a clip on one of the manager's shared mixer tracks. Both ways of playing go through Take,
 * which claims a track and puts the clip on it. Every later call goes through Source, which checks
 * that the clip is still there, so a sound that has lost its track does nothing and reads as
 * position 0 and not playing.
 */
namespace Nivora.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>
    /// Plays through the mixer. Once another sound has taken its track, it leaves that track alone. Scheduled music keeps its
    /// sample even when that has passed; a scheduled sound keeps its beginning.
    /// </summary>
    public sealed class EngineController(AudioManager parent, AudioClip audioClip, bool isMusic, bool isPreloaded)
        : Controller(parent, isMusic, isPreloaded)
    {
        AudioSource? track;

        public override float PlaybackTime
        {
            get => (float)(Source?.Time ?? 0);
            set => Source?.Time = value;
        }

        public override float Length => audioClip.Length;

        /// <summary>
        /// Throws before the first play, and is null once the track holds another clip.
        /// </summary>
        AudioSource? Source => (track ?? throw NeverPlayed()).Clip == audioClip ? track : null;

        public override void Play(AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, bool ignoreDsp = false) =>
            Take(trackIndex, ignoreDsp).Play();

        public override double PlayScheduled(
            AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, double delay = 1, bool ignoreDsp = false)
        {
            var time = Parent.mixer.Time + delay;
            var source = Take(trackIndex, ignoreDsp);
            if (IsMusic)
                source.PlayScheduled(time);
            else
                source.PlayWhole(time);
            return time;
        }

        public override void Pause() => Source?.Pause();

        public override void Resume() => Source?.Resume();

        public override void Stop() => Source?.Stop();

        public override void Unload()
        {
            // Searches all tracks, not just the last one taken, since repeated round-robin plays
            // can leave the clip on several.
            foreach (var source in Parent.audioSources.Where(source => source.Clip == audioClip))
                source.Clip = null;
        }

        public override bool IsFinished() => !IsPlaying();

        public override bool IsPlaying() => Source is { IsPlaying: true };

        protected override void ApplyVolume()
        {
            // Source would throw before the first play. A volume set that early is kept and
            // applied by Take.
            if (track is not null)
                Source?.Volume = Volume;
        }

        AudioSource Take(AudioTrackIndex trackIndex, bool ignoreDsp)
        {
            track = Parent.audioSources[Parent.GetAvailableIndex(trackIndex)];
            track.Clip = audioClip;
            track.IgnoresPause = ignoreDsp;
            track.Volume = Volume;
            return track;
        }
    }
}
