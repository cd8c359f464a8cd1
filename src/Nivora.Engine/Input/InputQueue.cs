namespace Nivora.Engine.Input;

/// <summary>Carries events from the thread that stamps them to the game's main thread.</summary>
public sealed class InputQueue
{
    readonly Lock gate = new();
    readonly List<InputEvent> events = [];

    /// <summary>Safe on any thread. Events are kept in the order of their stamps.</summary>
    public void Add(in InputEvent happening)
    {
        lock (gate)
        {
            var index = events.Count;
            while (index > 0 && events[index - 1].Time > happening.Time)
                index--;
            events.Insert(index, happening);
        }
    }

    /// <summary>The stamp of the first finger or key that goes down or up by the given time.</summary>
    internal double? FirstPressOrRelease(double until)
    {
        lock (gate)
        {
            foreach (var happening in events)
            {
                if (happening.Time > until)
                    break;
                if (IsPressOrRelease(happening))
                    return happening.Time;
            }
            return null;
        }
    }

    internal void TakeUntil(double until, List<InputEvent> taken)
    {
        lock (gate)
        {
            var count = 0;
            while (count < events.Count && events[count].Time <= until)
                taken.Add(events[count++]);
            events.RemoveRange(0, count);
        }
    }

    static bool IsPressOrRelease(in InputEvent happening) => happening is
    {
        Kind: InputEventKind.FingerDown or InputEventKind.FingerUp or InputEventKind.KeyDown or InputEventKind.KeyUp,
        Stroke.IsRepeat: false,
    };
}
