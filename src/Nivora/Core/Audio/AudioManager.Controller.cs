namespace Nivora.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>One loaded sound. It cannot be paused, resumed or asked for its position before it has first played.</summary>
    public abstract class Controller(AudioManager parent, bool isMusic, bool isPreloaded)
    {
        public bool IsMusic => isMusic;

        public bool IsPreloaded => isPreloaded;

        public float Volume
        {
            get;
            set
            {
                field = value;
                ApplyVolume();
            }
        } = VolumeSetting(isMusic);

        /// <summary>In seconds; setting it seeks.</summary>
        public abstract float PlaybackTime { get; set; }

        /// <summary>In seconds.</summary>
        public abstract float Length { get; }

        protected AudioManager Parent => parent;

        /// <param name="trackIndex">Where it plays.</param>
        /// <param name="ignoreDsp">Whether it stays audible while all audio is paused.</param>
        public abstract void Play(AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, bool ignoreDsp = false);

        /// <summary>Starts <paramref name="delay"/> seconds ahead on the audio clock, and returns that time.</summary>
        public abstract double PlayScheduled(
            AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, double delay = 1, bool ignoreDsp = false);

        public abstract void Pause();

        public abstract void Resume();

        public abstract void Stop();

        public abstract void Unload();

        public abstract bool IsFinished();

        public abstract bool IsPlaying();

        protected abstract void ApplyVolume();

        protected static InvalidOperationException NeverPlayed() => new("The sound has not been played yet");
    }
}
