using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace Nivora.Desktop.Windowing;

/// <summary>
/// The process's first thread. It does little but wait for SDL's events, so that their time stamps are true; and as SDL wants
/// its window, clipboard and keyboard calls there too, other threads send those here.
/// </summary>
sealed unsafe class EventThread
{
    const int LongestWaitMs = 50;

    readonly ConcurrentQueue<Action> errands = new();

    public delegate void Handler(in SDL_Event e);

    /// <summary>The host's stopwatch in seconds, the same on which events are stamped.</summary>
    public static double Now => ToSeconds(SDL_GetTicksNS());

    public static double ToSeconds(ulong timestamp) => timestamp / 1e9;

    public void Post(Action errand)
    {
        errands.Enqueue(errand);
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Runs an errand and waits for its answer. Never call this from the event thread itself.</summary>
    public T Ask<T>(Func<T> question)
    {
        var answer = new Task<T>(question);
        Post(() => answer.RunSynchronously(TaskScheduler.Default));
        return answer.GetAwaiter().GetResult();
    }

    public void PumpUntil(Task finished, Handler handle)
    {
        while (!finished.IsCompleted)
        {
            SDL_Event e;
            if (SDL_WaitEventTimeout(&e, LongestWaitMs))
                handle(e);
            while (errands.TryDequeue(out var errand))
                errand();
        }
    }
}
