/*
 * Checks tweens of a node's scale against values worked out by hand. The node joins no scene and
 * starts at scale 1. Running or stepping the engine is what moves the tweens.
 */
namespace Nivora.Tests.Engine;

public class TweenTests
{
    readonly Node node = new();

    [Fact]
    public void A_sequence_reads_each_start_value_when_its_turn_comes()
    {
        using var app = new TestEngine();
        node.TweenScale(3, 1).Then(node.TweenScale(5, 1).WithEase(Ease.Linear));

        app.Run(1.5);

        // The second tween starts from the 3 it finds at 1 s and is halfway to 5. Had it read its
        // start on creation, it would be at 1 + 4 / 2 = 3.
        Assert.Equal(4, node.LocalScale.X, 2);
    }

    [Fact]
    public void The_newest_on_a_property_wins_and_an_instant_one_lands_at_the_next_update()
    {
        using var app = new TestEngine();
        node.TweenScale(10, 1);
        node.TweenScale(2, 0);
        Assert.Equal(1, node.LocalScale.X);

        app.Step();

        Assert.Equal(2, node.LocalScale.X);
    }

    [Fact]
    public void A_yoyo_runs_until_it_is_killed_and_then_resumes_whoever_waits_without_completing()
    {
        using var app = new TestEngine();
        var completed = false;
        var tween = node.TweenScale(3, 1).WithEase(Ease.Linear).Yoyo().OnComplete(() => completed = true);
        async Task Follow() => await tween;
        var waiting = Follow();

        app.Run(5.75);
        // Legs of 1 s alternate between 1 to 3 and 3 to 1. The sixth runs down and is 0.75 done: 3
        // - 2 * 0.75 = 1.5.
        Assert.Equal(1.5, node.LocalScale.X, 2);
        node.KillTweens();
        app.Step();

        Assert.True(waiting.IsCompleted);
        Assert.False(completed);
    }

    [Fact]
    public void A_handle_to_a_finished_tween_cannot_touch_the_next_one()
    {
        using var app = new TestEngine();
        var old = node.TweenScale(2, 0);
        app.Step();
        var next = node.TweenScale(3, 1);

        old.Kill();

        Assert.True(next.IsRunning);
    }
}
