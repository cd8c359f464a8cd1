using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nivora.Desktop.Windowing;
using Nivora.Engine;
using Nivora.Engine.Audio;
using Nivora.Engine.Tasks;
using SDL;
using static SDL.SDL3;

namespace Nivora.Desktop.Audio;

/// <summary>
/// Feeds the system's default output from the mixer. While there is none the game plays silently, and one that is plugged in
/// later is taken up. It asks for small blocks, which let a hit sound follow its touch sooner, and moves to larger ones when
/// the machine does not keep up with them. It lives on the event thread, and writes to the log on the game's.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>5.3 ms to 43 ms. A busy machine drops out with the smaller ones.</summary>
    static readonly int[] BlockSizes = [256, 512, 1024, 2048];

    readonly float[] block = new float[8 * BlockSizes[^1] * Mixer.Channels];
    readonly Mixer mixer;
    readonly EventThread eventThread;
    readonly MainThreadContext gameThread;
    readonly DropoutWatch watch = new();
    GCHandle<AudioDevice> self;
    SDL_AudioStream* stream;
    int size;
    int deviceBlockFrames;
    bool isMoving;

    public AudioDevice(Mixer mixer, EventThread eventThread, MainThreadContext gameThread)
    {
        this.mixer = mixer;
        this.eventThread = eventThread;
        this.gameThread = gameThread;
        self = new(this);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            Open();
    }

    public bool IsOpen => stream != null;

    /// <summary>The frames of the blocks that the device is asked for.</summary>
    public int BlockFrames => BlockSizes[size];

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
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        watch.Reset();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioDevice>.ToIntPtr(self));
        if (!IsOpen)
            return;

        // The device may have taken other blocks than those asked for, and its callbacks come at its own.
        SDL_AudioSpec taken;
        int frames;
        deviceBlockFrames = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &taken, &frames) && frames > 0
            ? frames
            : BlockFrames;
        SDL_ResumeAudioStreamDevice(stream);
    }

    void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    void MoveToLargerBlocks()
    {
        if (IsOpen && size < BlockSizes.Length - 1)
        {
            Close();
            size++;
            var warning = $"Sound dropped out in blocks of {BlockSizes[size - 1]} frames; it now plays in blocks of {BlockFrames}";
            gameThread.Post(() => Log.Warning(warning));
            Open();
        }
        isMoving = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var device = GCHandle<AudioDevice>.FromIntPtr(handle).Target;
        var frames = missingBytes / (sizeof(float) * Mixer.Channels);
        var samples = device.block.AsSpan(0, Math.Min(frames * Mixer.Channels, device.block.Length));
        if (samples.IsEmpty)
            return;

        var now = EventThread.Now;
        if (device.watch.Callback(now, frames, device.deviceBlockFrames) && !device.isMoving)
        {
            device.isMoving = true;
            device.eventThread.Post(device.MoveToLargerBlocks);
        }
        device.mixer.Render(samples, now);
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, samples.Length * sizeof(float));
    }
}
