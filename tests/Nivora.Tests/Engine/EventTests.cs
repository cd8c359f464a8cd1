/*
 * Checks how Event and Event<T> treat their listeners: changes made in the middle of a raise,
 * listeners tied to an owner node, and the memory that both cost. The owner tests end a
 * subscription by destroying the node, without removing the listener by hand.
 */
using System.Runtime.CompilerServices;

namespace Nivora.Tests.Engine;

public class EventTests
{
    [Fact]
    public void Changes_during_a_raise_are_safe()
    {
        var calls = new List<string>();
        var signal = new Event();
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            signal.RemoveListener(First);
            signal.RemoveListener(Second);
            signal.AddListener(() => calls.Add("added"));
        }
        signal.AddListener(First);
        signal.AddListener(Second);
        signal.AddListener(() => calls.Add("third"));

        signal.Invoke();
        signal.Invoke();

        // In the first raise First removes Second before its turn, so it is skipped, while the
        // listener added meanwhile has to wait. The second raise then reaches only "third" and
        // "added".
        Assert.Equal(["first", "third", "third", "added"], calls);
    }

    [Fact]
    public void A_subscription_ends_with_its_owner_and_raising_allocates_nothing()
    {
        using var app = new TestEngine();
        var owner = new Node();
        var sum = 0;
        var signal = new Event<int>();
        signal.AddListener(owner, value => sum += value);
        // The first raise gets one-time costs out of the way, so that the measured one shows what
        // a raise allocates by itself.
        signal.Invoke(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        signal.Invoke(2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        owner.DestroyImmediate();
        signal.Invoke(4);
        // 1 + 2 arrived; the 4 came after the owner was destroyed.
        Assert.Equal(3, sum);
    }

    [Fact]
    public void An_event_that_is_never_raised_does_not_collect_dead_listeners()
    {
        using var app = new TestEngine();
        var signal = new Event();
        for (var i = 0; i < 10; i++)
            signal.AddListener(() => { });

        var departed = SubscribeAndDestroy(signal);
        // Nothing is ever raised here, so adding a listener is the event's chance to let go of the
        // dead one.
        signal.AddListener(() => { });
        GC.Collect();

        Assert.False(departed.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local of the test still refers to the node when the collector
    /// runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference SubscribeAndDestroy(Event signal)
    {
        var owner = new Node();
        signal.AddListener(owner, () => { });
        owner.DestroyImmediate();
        return new WeakReference(owner);
    }
}
