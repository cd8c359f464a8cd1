using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Nivora.Testing;

/// <summary>
/// The engine on a test host, with an empty scene and a data folder of its own. The creating thread is the main thread, so a test
/// that uses it never awaits: it runs frames. Disposing it fails the test if the log holds an error that was not expected.
/// </summary>
public partial class TestEngine : IDisposable
{
    static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(2);

    readonly ConcurrentQueue<LogEntry> log = new();
    readonly List<string> expectedErrors = [];
    bool hasFailed;

    /// <param name="prepare">Sets the host up before the engine starts.</param>
    public TestEngine(Action<TestHost>? prepare = null)
    {
        Home = Directory.CreateTempSubdirectory("nivora-test-").FullName;
        StartEngine(prepare);
    }

    /// <summary>An engine on a data folder that outlives it, for a process that plays on the same data start after start.</summary>
    protected TestEngine(string home, Action<TestHost>? prepare)
    {
        (Home, keepsHome) = (home, true);
        StartEngine(prepare);
    }

    readonly bool keepsHome;

    public string Home { get; }
    public TestHost Host { get; private set; } = null!;
    public App App { get; private set; } = null!;
    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>Lets errors that contain this text pass.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Forgets what was logged so far, errors included: for a long run that watches the log itself.</summary>
    public void ClearLog() => log.Clear();

    public bool HasLogged(string text) => log.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Lets work on other threads finish, then moves the clock on and runs the frames that are due.</summary>
    public void Step(double seconds = FrameLoop.Step)
    {
        // The test runner swaps the context between a test class's constructor and its test.
        SynchronizationContext.SetSynchronizationContext(App.MainThread);
        FinishBackgroundWork();
        Host.Now += seconds;
        App.Loop.RunDueFrames();
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    public void Run(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameLoop.Step - 1e-6));

    /// <summary>Runs frames and draws each one as a window would, small, for what counts the pictures drawn.</summary>
    public void RunDrawn(double seconds)
    {
        using var surface = SKSurface.Create(new SKImageInfo(160, 90));
        using var screen = new SceneRenderer();
        for (var frames = (int)Math.Ceiling(seconds / FrameLoop.Step - 1e-6); frames > 0; frames--)
        {
            Step();
            screen.Draw(surface.Canvas, SKRect.Create(160, 90));
        }
    }

    /// <summary>Runs frames until the condition holds, for at most that many seconds of the game's time.</summary>
    public void RunUntil(Func<bool> condition, double limit = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = Host.Now + limit;
        while (!condition())
        {
            if (Host.Now > deadline)
                throw Failure($"Waited {limit} s for {what}");

            Step();
        }
        Settle();
    }

    /// <summary>
    /// Runs the continuations that the last frames left, such as those of a worker that has just ended. The test runner counts
    /// those of work that a test started before its first frame, and waits for them after the test, when no frame runs them.
    /// </summary>
    void Settle()
    {
        for (var frames = 0; frames < SettlingFrames && App.MainThread.HasPosted; frames++)
            Step();
    }

    const int SettlingFrames = 3;

    public void Await(Task task, double limit = 60)
    {
        RunUntil(() => task.IsCompleted, limit, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double limit = 60)
    {
        Await((Task)task, limit);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Puts nodes on a new canvas that fills the screen, and runs a frame.</summary>
    public Node Show(params ReadOnlySpan<Node> nodes)
    {
        var canvas = App.Scenes.Add(new Node("Canvas").With(new Canvas()).AddChildren(nodes));
        Step();
        return canvas;
    }

    /// <summary>The first component of a kind on an active node.</summary>
    public T Find<T>() where T : class => App.Scenes.Find<T>() ?? throw Failure($"There is no {typeof(T).Name}");

    public Texture Picture(int width = Display.Width) => SceneRenderer.Capture(width, (int)(width / Display.Aspect));

    /// <summary>How many times each pixel of a picture of the screen, this size, is filled as the screen is drawn.</summary>
    public byte[] Fills(int width = Display.Width, int height = Display.Height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8);
        using var counts = new SKBitmap(info);
        using (var target = new SKCanvas(counts))
        using (var overdraw = new SKOverdrawCanvas(target))
        using (var renderer = new SceneRenderer())
        {
            target.Clear(SKColors.Transparent);
            renderer.Draw(overdraw, info.Rect);
        }
        return counts.Bytes;
    }

    public void SavePicture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var picture = Picture();
        File.WriteAllBytes(path, picture.EncodePng());
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        StopEngine();
        service?.Dispose();
        Host.Disk?.Dispose();
        if (!keepsHome)
            Directory.Delete(Home, recursive: true);

        // A failure that is already on its way names these errors, and must not be replaced by a second one.
        if (!hasFailed && UnexpectedErrors().Length > 0)
            throw Failure("The log holds errors");
    }

    /// <summary>An exception for a step that went wrong, with what the log has to say about it.</summary>
    public Exception Failure(string message)
    {
        hasFailed = true;
        var lastLines = log.TakeLast(12).Select(entry => $"  {entry.Message}");
        string[] screen = App.IsDisposed ? [] : [$"On screen: {string.Join(" | ", VisibleTexts)}"];
        return new InvalidOperationException(
            string.Join('\n', [message, .. screen, .. UnexpectedErrors(), "The log ends:", .. lastLines]));
    }

    /// <summary>Starts a new engine on the same data folder.</summary>
    protected void StartEngine(Action<TestHost>? prepare)
    {
        Host = new TestHost(Home) { Now = Host?.Now ?? 0, Disk = Host?.Disk };
        prepare?.Invoke(Host);
        App = new App(Host);
        App.Mixer.NeedsSamples = Host.IsListening;
        Log.Written += log.Enqueue;
        ConnectToService();
    }

    protected void StopEngine()
    {
        Task.WaitAll(App.Work.Running(WorkKind.Computation), WorkerPatience);
        App.Dispose();
    }

    string[] UnexpectedErrors() =>
    [
        .. log.Where(entry => entry.IsError && !expectedErrors.Any(entry.Message.Contains))
            .DistinctBy(entry => entry.Message).Select(entry => $"{entry.Message}\n{entry.StackTrace}"),
    ];

    void FinishBackgroundWork()
    {
        if (App.Work.Running(WorkKind.Computation) is [_, ..] work && !Task.WaitAll(work, WorkerPatience))
            throw Failure("A worker does not finish");

        foreach (var request in App.Work.Running(WorkKind.Network))
            WaitForAnswer(request);
    }
}
