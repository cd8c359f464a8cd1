using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nivora.Desktop.Windowing;
using Nivora.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Nivora.Desktop.Audio;

/// <summary>
/// Feeds the system's default output from the mixer. While there is none the game plays silently, and one that is plugged in
/// later is taken up. It lives on the event thread.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>21 ms. Smaller blocks drop out on a busy machine.</summary>
    const int BlockFrames = 1024;

    readonly float[] block = new float[8 * BlockFrames * Mixer.Channels];
    readonly Mixer mixer;
    GCHandle<AudioDevice> self;
    SDL_AudioStream* stream;

    public AudioDevice(Mixer mixer)
    {
        this.mixer = mixer;
        self = new(this);
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            Open();
    }

    public bool IsOpen => stream != null;

    public void Handle(in SDL_AudioDeviceEvent e)
    {
        if (e.recording)
            return;

        // SDL goes on feeding a lost default device at roughly the right pace, which would bend the audio clock.
        if (e.type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED)
            Close();
        if (!IsOpen)
            Open();
    }

    public void Dispose()
    {
        Close();
        self.Dispose();
    }

    void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioDevice>.ToIntPtr(self));
        if (IsOpen)
            SDL_ResumeAudioStreamDevice(stream);
    }

    void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var device = GCHandle<AudioDevice>.FromIntPtr(handle).Target;
        var frames = missingBytes / (sizeof(float) * Mixer.Channels);
        var samples = device.block.AsSpan(0, Math.Min(frames * Mixer.Channels, device.block.Length));
        if (samples.IsEmpty)
            return;

        device.mixer.Render(samples, EventThread.Now);
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, samples.Length * sizeof(float));
    }
}
