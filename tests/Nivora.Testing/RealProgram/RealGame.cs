using System.Collections.Concurrent;
using System.Diagnostics;

namespace Nivora.Testing;

/// <summary>
/// The program as a process of its own, in a fresh data folder and without sound unless it is given a sound server. A Windows
/// program runs under Wine, in the prefix that WINEPREFIX names. The window checks and the benchmarks of the real program drive
/// it alike.
/// </summary>
/// <param name="program">The executable.</param>
/// <param name="name">What its log and pictures are called.</param>
public sealed partial class RealGame(string program, string name) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(0.02);
    static readonly TimeSpan RepeatInterval = TimeSpan.FromSeconds(3);

    readonly string output = Directory.CreateDirectory(Path.Join(TestHost.Repository, "out", "window-check")).FullName;
    readonly ConcurrentQueue<string> log = new();
    readonly List<string> expectedErrors = [];
    Process? process;

    public string Home { get; } = Directory.CreateTempSubdirectory("nivora-window-").FullName;

    /// <summary>The deployment that points it at a service; without one it plays offline.</summary>
    string? deploymentFile;

    /// <summary>Further variables for its next start, such as a sound server's address; null removes one.</summary>
    public Dictionary<string, string?> Environment { get; } = [];

    /// <summary>Plays its sound through the sound server that the environment names, instead of no device at all.</summary>
    public bool WithSound { get; set; }

    /// <summary>The process's own id, while it runs.</summary>
    public int Id => process!.Id;

    /// <summary>The processor time that it has taken so far, on every core.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process!.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Its resident memory as the system sees it, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            process!.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Copies the database and its companions, which lie at the top of a data folder.</summary>
    public static void CopyData(string fromHome, string toHome)
    {
        foreach (var file in Directory.GetFiles(fromHome))
            File.Copy(file, Path.Join(toHome, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Has it reach this service from its next start on.</summary>
    public void UseService(Deployment deployment)
    {
        deploymentFile = Home + ".deployment.json";
        File.WriteAllText(deploymentFile, Json.Write(deployment));
    }

    public void Start(bool withOpenGl = true)
    {
        var start = StartInfo(arguments);
        // Wayland reaches OpenGL through EGL, by which it also shows the processor's pictures: there the game is asked to
        // draw without OpenGL, as a player whose driver misbehaves asks it to.
        if (!withOpenGl && System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 })
            start.Environment["NIVORA_RENDERER"] = "cpu";
        else if (!withOpenGl)
            start.Environment["SDL_OPENGL_LIBRARY"] = "none";
        start.RedirectStandardOutput = start.RedirectStandardError = true;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => log.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        WaitForLog("Drawing with");
        ArrangeWindow();
    }

    /// <summary>Starts a second process on the same data, which must leave at once.</summary>
    public void StartAgain(string link)
    {
        using var second = Process.Start(StartInfo(link))!;
        if (second.WaitForExit(Patience) && second.ExitCode == 0)
            return;

        second.Kill();
        throw Failure("A second start did not hand over and leave");
    }

    /// <summary>Asks it to quit, and checks that it does so cleanly and has logged no error.</summary>
    /// <summary>Lets errors that contain this text pass at the close.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    public void Close()
    {
        // Wine ends a process on a signal without telling the program, so there the window is closed as a player would.
        if (UnderWine)
            PressKey("alt+F4");
        else
            Run("sh", "-c", $"kill -TERM {process!.Id}");
        if (!process!.WaitForExit(Patience))
            throw Failure("It does not quit");

        // Only this form also waits for the last lines of the log.
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw Failure($"It quit with code {process.ExitCode}");
        if (log.FirstOrDefault(line => line.StartsWith("Error: ", StringComparison.Ordinal) && !expectedErrors.Exists(line.Contains))
            is { } error)
            throw Failure(error);
    }

    /// <summary>
    /// Whether the program registers itself for links, as a published folder does. A build carries the desktop entry beside it
    /// too, but leaves the desktop alone, so a link from the desktop cannot reach it.
    /// </summary>
    public bool RegistersLinks => !UnderWine
        && File.ReadAllText(program + ".runtimeconfig.json").Contains("Nivora.Desktop.RegistersLinks", StringComparison.Ordinal);

    /// <summary>
    /// Checks that a published folder has registered itself for links, in the desktop folders kept in the data folder, and
    /// that a build that the SDK runs has not. Windows keeps them in Wine's registry.
    /// </summary>
    public void CheckLinkRegistration()
    {
        if (UnderWine)
            return;

        var published = RegistersLinks;
        var entry = Path.Join(Home, "desktop", "data", "applications", "nivora.desktop");
        var defaults = Path.Join(Home, "desktop", "config", "mimeapps.list");

        // The command is a path that needs no quoting: this program, or a link to it.
        var exec = File.Exists(entry) ? File.ReadAllLines(entry).FirstOrDefault(line => line.StartsWith("Exec=", StringComparison.Ordinal)) : null;
        var command = exec is not null && exec.EndsWith(" %u", StringComparison.Ordinal) ? exec["Exec=".Length..^" %u".Length] : null;
        var registered = command is not null && !command.Contains(' ', StringComparison.Ordinal)
            && (command == program || File.ResolveLinkTarget(command, returnFinalTarget: true)?.FullName == program)
            && File.Exists(defaults) && File.ReadAllText(defaults).Contains("x-scheme-handler/nivora=nivora.desktop", StringComparison.Ordinal);
        if (registered != published)
            throw Failure(published ? "The published folder has not registered nivora:// links" : "A build has registered nivora:// links");
        if (registered)
            Run("desktop-file-validate", entry);
    }

    public List<string> LinesWith(string text) => [.. log.Where(line => line.Contains(text, StringComparison.Ordinal))];

    public void WaitForLog(string text, int times = 1) =>
        WaitUntil($"\"{text}\" in the log", () => LinesWith(text).Count >= times);

    /// <summary>Does what a player does when the game takes no input yet: the same again, until it is heard.</summary>
    public void RepeatUntilLogged(string text, Action input)
    {
        var before = LinesWith(text).Count;
        Stopwatch? sinceInput = null;
        WaitUntil($"\"{text}\" in the log", () =>
        {
            if (LinesWith(text).Count > before)
                return true;
            if (sinceInput is null || sinceInput.Elapsed > RepeatInterval)
            {
                input();
                sinceInput = Stopwatch.StartNew();
            }
            return false;
        });
    }

    public Exception Failure(string message) =>
        new InvalidOperationException(string.Join("\n  ", [$"{message}. The log ends:", .. log.TakeLast(20)]));

    public void Dispose()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        File.WriteAllLines(Path.Join(output, name + ".log"), log);
        Directory.Delete(Home, recursive: true);
        if (deploymentFile != null)
            File.Delete(deploymentFile);
    }

    void WaitUntil(string what, Func<bool> condition)
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(PollInterval))
        {
            if (process!.HasExited || waiting.Elapsed > Patience)
                throw Failure($"Waited in vain for {what}");
        }
    }

    bool UnderWine => program.EndsWith(".exe", StringComparison.OrdinalIgnoreCase);

    /// <summary>Also keeps the desktop's own folders in the data folder, where the game registers itself for links.</summary>
    ProcessStartInfo StartInfo(params string[] arguments)
    {
        var start = UnderWine ? new ProcessStartInfo("wine", [program, .. arguments]) : new ProcessStartInfo(program, arguments);
        start.Environment["NIVORA_HOME"] = ForProgram(Home);
        start.Environment["NIVORA_DEPLOYMENT"] = deploymentFile is null ? null : ForProgram(deploymentFile);
        if (!WithSound)
            start.Environment["SDL_AUDIO_DRIVER"] = "none";
        start.Environment["XDG_DATA_HOME"] = Path.Join(Home, "desktop", "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Join(Home, "desktop", "config");
        if (UnderWine)
        {
            // No browser engine, and no menu entries for the player's desktop.
            start.Environment["WINEDLLOVERRIDES"] = "mshtml=;winemenubuilder.exe=d";
            start.Environment["WINEDEBUG"] = "-all";
        }
        foreach (var (variable, value) in Environment)
            start.Environment[variable] = value;
        return start;
    }

    /// <summary>The path as the program sees it: Wine shows the root of the file system as drive Z.</summary>
    string ForProgram(string path) => UnderWine ? "Z:" + path.Replace('/', '\\') : path;

    string Output(string tool, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true })!;
        var output = run.StandardOutput.ReadToEnd();
        if (run.WaitForExit(Patience) && run.ExitCode == 0)
            return output;

        run.Kill();
        throw Failure($"{tool} {string.Join(' ', arguments)} failed");
    }

    void Run(string tool, params string[] arguments)
    {
        using var run = Process.Start(tool, arguments);
        if (run.WaitForExit(Patience) && run.ExitCode == 0)
            return;

        run.Kill();
        throw Failure($"{tool} {string.Join(' ', arguments)} failed");
    }
}
