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
/// later is taken up. It asks for small blocks, which let a hit sound follow its touch sooner, moves to larger ones when the
/// machine does not keep up with them, and back to smaller ones after a quiet minute, once the game loads. The mixer is told
/// the block that the device really plays in, whatever was asked for. It lives on the event thread, and writes to the log on
/// the game's.
/// </summary>
sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// 10.7 ms to 43 ms. A busy machine drops out with the smaller ones. Blocks of 5.3 ms drop out even on an idle one: a
    /// request of the sound server passes through several threads on its way to the callback, and each of them may wait a few
    /// milliseconds for a processor whenever the cores are busy for a moment, as they are at every picture.
    /// </summary>
    static readonly int[] BlockSizes = [512, 1024, 2048];

    readonly float[] block = new float[8 * BlockSizes[^1] * Mixer.Channels];
    readonly Mixer mixer;
    readonly EventThread eventThread;
    readonly MainThreadContext gameThread;
    readonly Loading loading;
    readonly DropoutWatch watch = new(Environment.ProcessorCount);
    GCHandle<AudioDevice> self;
    SDL_AudioStream* stream;
    int size;
    int deviceBlockFrames;
    bool isMoving;

    /// <summary>Whether the device kept its block when asked for larger ones, as Wine's does: it is not asked again.</summary>
    bool keepsItsBlock;

    public AudioDevice(Mixer mixer, Loading loading, EventThread eventThread, MainThreadContext gameThread)
    {
        this.mixer = mixer;
        this.loading = loading;
        this.eventThread = eventThread;
        this.gameThread = gameThread;
        self = new(this);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            Open();
    }

    public bool IsOpen => stream != null;

    /// <summary>The frames of the blocks that the device plays in.</summary>
    public int BlockFrames => deviceBlockFrames;

    public void Handle(in SDL_AudioDeviceEvent e)
    {
        if (e.recording)
            return;

        // SDL goes on feeding a lost default device at roughly the right pace, which would bend the audio clock.
        if (e.type == SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED)
            Close();
        if (!IsOpen)
        {
            keepsItsBlock = false;
            Open();
        }
    }

    public void Dispose()
    {
        Close();
        self.Dispose();
    }

    void Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockSizes[size]}");
        watch.Reset();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioDevice>.ToIntPtr(self));
        if (!IsOpen)
            return;

        // The device may have taken other blocks than those asked for, or those that SDL_AUDIO_DEVICE_SAMPLE_FRAMES gives, and
        // its callbacks come at its own: the mixer's lead follows what it took.
        SDL_AudioSpec taken;
        int frames;
        deviceBlockFrames = SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &taken, &frames) && frames > 0
            ? frames
            : BlockSizes[size];
        mixer.StartDevice(deviceBlockFrames);
        SDL_ResumeAudioStreamDevice(stream);
    }

    void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    void MoveToLargerBlocks()
    {
        if (IsOpen && size < BlockSizes.Length - 1 && !keepsItsBlock)
        {
            var before = BlockFrames;
            Reopen(size + 1);
            if (BlockFrames != before)
            {
                var warning = $"Sound dropped out in blocks of {before} frames; it now plays in blocks of {BlockFrames}";
                gameThread.Post(() => Log.Warning(warning));
            }
            else
            {
                // It plays in blocks of its own whatever is asked: nothing has moved, and there is nothing to move back.
                (size, keepsItsBlock) = (size - 1, true);
            }
        }
        isMoving = false;
    }

    void MoveToSmallerBlocks()
    {
        if (IsOpen && size > 0)
        {
            Reopen(size - 1);
            var news = $"Sound has kept up for a minute; it now plays in blocks of {BlockFrames} frames";
            gameThread.Post(() => Log.Info(news));
        }
        isMoving = false;
    }

    void Reopen(int newSize)
    {
        Close();
        if (newSize < size)
            watch.SteppedBack(EventThread.Now);
        size = newSize;
        Open();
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
        // A server may hold what it was asked for, which can be more than the block it reports: PulseAudio takes 384 frames
        // for 512 but holds 512.
        var held = Math.Max(BlockSizes[device.size], device.deviceBlockFrames);
        var processorTime = Environment.CpuUsage.TotalTime.TotalSeconds;
        var move = device.watch.Callback(now, frames, held, processorTime, device.loading.IsUnderWay);
        if (!device.isMoving && (move == BlockMove.Larger || (move == BlockMove.Smaller && device.size > 0)))
        {
            device.isMoving = true;
            device.eventThread.Post(move == BlockMove.Larger ? device.MoveToLargerBlocks : device.MoveToSmallerBlocks);
        }
        device.mixer.Render(samples, now);
        fixed (float* data = samples)
            SDL_PutAudioStreamData(stream, (nint)data, samples.Length * sizeof(float));
    }
}
