/*
 * Plays a sound through the device's native audio. Each Play replaces the playback that later
 * calls act on, while the loaded sound itself stays until Unload. Whether it is playing is tracked
 * here from the calls made, whereas whether it is finished is read from the playback position.
 */
namespace Nivora.Core.Audio;

public sealed partial class AudioManager
{
    /// <summary>Plays through the device's low-latency path, which knows neither the audio clock nor the global pause.</summary>
    public sealed class NativeController(AudioManager parent, INativeSound sound, float length, bool isMusic, bool isPreloaded)
        : Controller(parent, isMusic, isPreloaded)
    {
        /// <summary>The device may still be reading a sound for a moment after it was stopped.</summary>
        const int FramesBeforeUnload = 10;

        INativePlayback? playback;
        /// <summary>
        /// Changes only with Play, Resume, Pause and Stop, so it does not turn false when the sound
        /// runs out.
        /// </summary>
        bool isPlaying;

        public override float PlaybackTime
        {
            get => Playback.Time;
            set => Playback.Time = value;
        }

        public override float Length => length;

        INativePlayback Playback => playback ?? throw NeverPlayed();

        public override void Play(AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, bool ignoreDsp = false)
        {
            playback = sound.Play(Parent.GetAvailableIndex(trackIndex));
            // A new playback has not yet been given this controller's volume, which may have been
            // set before any playback existed.
            ApplyVolume();
            isPlaying = true;
            Log.Info($"Controller volume set to {Volume}");
        }

        public override double PlayScheduled(
            AudioTrackIndex trackIndex = AudioTrackIndex.RoundRobin, double delay = 1, bool ignoreDsp = false) =>
            throw new NotSupportedException("Native audio cannot be scheduled");

        public override void Pause()
        {
            Playback.Pause();
            isPlaying = false;
        }

        public override void Resume()
        {
            Playback.Resume();
            isPlaying = true;
        }

        public override void Stop()
        {
            // Unlike Pause and Resume, this is allowed before the first play, which UnloadSoon
            // needs for sounds that were never heard.
            playback?.Stop();
            isPlaying = false;
        }

        public override void Unload() => UnloadSoon().Forget();

        /// <summary>
        /// Position 0 counts as finished too. Throws before the first play.
        /// </summary>
        public override bool IsFinished() => PlaybackTime == 0 || PlaybackTime >= length;

        public override bool IsPlaying() => isPlaying;

        protected override void ApplyVolume() => playback?.Volume = Volume;

        /// <summary>
        /// Unload returns at once, and the sound is disposed of some frames later.
        /// </summary>
        async Task UnloadSoon()
        {
            Stop();
            await Wait.Frames(FramesBeforeUnload);
            sound.Dispose();
        }
    }
}
