/*
 * Checks how scenes run their nodes: the order of component callbacks, delayed destruction, held
 * scene loads, errors in callbacks and singletons. Where order matters, spies write their
 * callbacks into one shared list, and the test advances the engine by hand and compares what was
 * written since the last look. A change in when or how often a callback runs thus shows up as a
 * different string.
 */
namespace Nivora.Tests.Engine;

public class SceneTests
{
    readonly List<string> calls = [];

    [Fact]
    public void Components_wake_on_joining_a_scene_and_start_after_all_have_woken()
    {
        using var app = new TestEngine();
        var sleeper = new Spy("c", calls).Node.Hidden();
        // The three differ in one way each: a is plain, b is a disabled component, c sits on a
        // hidden node. On joining, b still wakes but is not enabled, while c does not even wake.
        var root = new Spy("a", calls).Node.AddChildren(new Spy("b", calls) { Enabled = false }, sleeper);
        Assert.Empty(Taken());

        app.App.Scenes.Add(root);
        Assert.Equal("a.awake a.enable b.awake", Taken());

        app.Step();
        Assert.Equal("a.start a.update", Taken());

        sleeper.Active = true;
        root.Active = false;
        root.Active = true;
        app.Step();
        // c wakes the moment its node turns active, is switched off and on with the root before it
        // ever started, and still starts once, ahead of the frame's updates. a does not start
        // again.
        Assert.Equal("c.awake c.enable a.disable c.disable a.enable c.enable c.start a.update c.update", Taken());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_children_tasks_and_tweens_along()
    {
        using var app = new TestEngine();
        var child = new Spy("child", calls);
        var parent = app.App.Scenes.Add(new Node().AddChildren(child));
        app.Step();
        var task = Wait.Seconds(10, child.Lifetime);
        var tween = child.Node.TweenScale(2, 10);
        calls.Clear();

        parent.Destroy();
        // The second call must add nothing: one child.destroy is expected below, and one
        // child.update although two frames run.
        parent.Destroy();
        Assert.True(child.Exists());
        app.RunFrames(2);

        Assert.Equal("child.update child.disable child.destroy", Taken());
        Assert.False(child.Exists() || tween.IsRunning);
        Assert.True(task.IsCanceled);
        Assert.Empty(app.App.Scenes.Active.Children);
    }

    [Fact]
    public void The_old_scene_runs_on_until_a_held_load_is_released_and_kept_nodes_survive_it()
    {
        using var app = new TestEngine();
        var scenes = app.App.Scenes;
        var old = scenes.Add(new Spy("old", calls));
        var kept = new Node { Tag = "Kept" };
        scenes.KeepAcrossScenes(kept);
        scenes.Register("Next", () => [new Node("A").AddChildren(new Node("B"))]);

        var load = scenes.Load("Next", held: true);
        // Frames pass with the load already done, so only the missing release can be keeping the
        // old scene.
        app.RunFrames(3);
        Assert.True(load.IsLoaded && old.IsRunning);

        load.Release();
        app.Await(load.Activated);
        Assert.False(old.Exists());
        Assert.Equal("Root/Next/A/B", scenes.Active.Find("A/B")!.ToString());
        Assert.Equal([kept], scenes.FindWithTag("Kept"));
    }

    [Fact]
    public void Errors_in_callbacks_and_unawaited_tasks_are_logged_and_the_game_goes_on()
    {
        using var app = new TestEngine();
        app.ExpectError("broken");
        app.App.Scenes.Add(new Spy("bad", calls) { OnUpdate = () => throw new InvalidOperationException("broken update") });
        // Added after the failing spy, so its update shows that the throw did not end the frame's
        // round.
        app.App.Scenes.Add(new Spy("good", calls));
        Worker.Run(() => throw new InvalidOperationException("broken worker")).Forget();

        app.Step();

        Assert.Contains("good.update", calls);
        Assert.True(app.HasLogged("broken update") && app.HasLogged("broken worker"));
    }

    [Fact]
    public void A_second_singleton_takes_over_only_when_the_first_is_gone()
    {
        using var app = new TestEngine();
        var first = app.App.Scenes.Add(new Camera());
        var second = app.App.Scenes.Add(new Camera());
        Assert.Same(first, Camera.Instance);

        first.Node.DestroyImmediate();
        Assert.Same(second, Camera.Instance);

        second.Node.DestroyImmediate();
        Assert.Null(Camera.Instance);
    }

    string Taken()
    {
        var taken = string.Join(' ', calls);
        // Cleared so that the next look sees only later calls.
        calls.Clear();
        return taken;
    }

    sealed class Spy(string name, List<string> calls) : Component, IUpdate
    {
        public Action? OnUpdate { get; init; }

        public void Update()
        {
            // Written before OnUpdate runs, so an update that throws is still on record.
            calls.Add($"{name}.update");
            OnUpdate?.Invoke();
        }

        protected override void Awake() => calls.Add($"{name}.awake");

        protected override void OnEnable() => calls.Add($"{name}.enable");

        protected override void Start() => calls.Add($"{name}.start");

        protected override void OnDisable() => calls.Add($"{name}.disable");

        protected override void OnDestroy() => calls.Add($"{name}.destroy");
    }
}
