using Nivora.Engine.Timing;

namespace Nivora.Engine.Rendering.World;

/// <summary>
/// Draws short-lived things that need no node of their own. Each is a function of its age, so none has to be updated; they lie
/// in a ring buffer, where a new one takes the place of the oldest.
/// </summary>
public abstract class EmitterRenderer<T>(int capacity) : WorldRenderer where T : struct
{
    readonly (T Item, double Birth, float Lifetime)[] slots = new (T, double, float)[capacity];
    int next;
    double lastDeath = double.NegativeInfinity;

    protected internal override bool IsVisible => base.IsVisible && Clock.Now < lastDeath;

    protected void Emit(in T item, float lifetime)
    {
        slots[next] = (item, Clock.Now, lifetime);
        next = (next + 1) % slots.Length;
        lastDeath = Math.Max(lastDeath, Clock.Now + lifetime);
    }

    protected internal override void Draw(Painter painter)
    {
        var now = Clock.Now;
        foreach (ref readonly var slot in slots.AsSpan())
        {
            var age = (float)(now - slot.Birth);
            if (age < slot.Lifetime)
                Draw(painter, slot.Item, age / slot.Lifetime);
        }
    }

    /// <param name="progress">From 0 at its birth to 1 at its end.</param>
    protected abstract void Draw(Painter painter, in T item, float progress);
}
