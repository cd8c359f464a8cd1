using System.Diagnostics;

namespace Nivora.Benchmarks.RealProgram;

/// <summary>
/// A sound server of the benchmark's own for the real program: a PulseAudio daemon with one null sink at 48 kHz, in a folder of
/// its own and reached through its own socket, so that it touches neither the machine's sound nor another benchmark's. The
/// sink's monitor can be recorded, and the server's log tells how often a program let its stream run dry.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const int SampleRate = 48_000;

    const string Sink = "nivora";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly string folder = Directory.CreateTempSubdirectory("nivora-sound-").FullName;
    readonly Process daemon;
    readonly List<string> log = [];
    readonly List<double> underruns = [];

    public SoundServer()
    {
        var start = new ProcessStartInfo("pulseaudio",
        [
            "--daemonize=no", "-n", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr", "--log-level=debug",
            "--load", $"module-native-protocol-unix socket={Socket} auth-anonymous=1",
            "--load", $"module-null-sink sink_name={Sink} rate={SampleRate} channels=2 format=float32le",
        ])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };

        // Its state, cookie and runtime files stay in the folder; no session bus or screen is looked for.
        start.Environment["HOME"] = folder;
        start.Environment["XDG_CONFIG_HOME"] = folder;
        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["PULSE_RUNTIME_PATH"] = Path.Join(folder, "runtime");
        start.Environment["PULSE_STATE_PATH"] = Path.Join(folder, "state");
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment.Remove("DISPLAY");
        daemon = Process.Start(start)!;
        daemon.ErrorDataReceived += (_, line) => Note(line.Data);
        daemon.OutputDataReceived += (_, line) => Note(line.Data);
        daemon.BeginErrorReadLine();
        daemon.BeginOutputReadLine();

        for (var waiting = Stopwatch.StartNew(); !Answers(); Thread.Sleep(50))
        {
            if (daemon.HasExited || waiting.Elapsed > Patience)
                throw Failure("The sound server did not start");
        }
    }

    /// <summary>What PULSE_SERVER must say for a program to play through this server.</summary>
    public string Address => $"unix:{Socket}";

    /// <summary>When a program's stream ran dry while playing, as the server's log has it, in seconds on the stopwatch.</summary>
    public List<double> Underruns
    {
        get
        {
            lock (log)
                return [.. underruns];
        }
    }

    /// <summary>The sink whose monitor records what its programs play.</summary>
    public string Monitor => Sink + ".monitor";

    string Socket => Path.Join(folder, "native");

    /// <summary>Has the program play its sound through this server from its next start on.</summary>
    public void Serve(RealGame game)
    {
        game.WithSound = true;
        game.Environment["SDL_AUDIO_DRIVER"] = "pulseaudio";
        game.Environment["PULSE_SERVER"] = Address;
    }

    /// <summary>Starts recording what the sink plays, until the recording is disposed.</summary>
    public MonitorRecording Record() => new(this);

    public Exception Failure(string message)
    {
        lock (log)
            return new InvalidOperationException(string.Join("\n  ", [$"{message}. The sound server's log ends:", .. log.TakeLast(20)]));
    }

    public void Dispose()
    {
        if (!daemon.HasExited)
            daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    void Note(string? line)
    {
        if (line is null)
            return;

        // What PulseAudio's native protocol logs, once, when a playing stream's buffer has emptied while the sink wanted more:
        // "Actual underrun of" or "Implicit underrun of" and the stream's name. A stream that is starting or draining is not one.
        lock (log)
        {
            if (line.Contains(" underrun of '", StringComparison.Ordinal))
                underruns.Add(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
            log.Add(line);
            if (log.Count > 1000)
                log.RemoveRange(0, 500);
        }
    }

    bool Answers()
    {
        if (!File.Exists(Socket))
            return false;
        using var info = Process.Start(new ProcessStartInfo("pactl", ["--server", Address, "info"]) { RedirectStandardOutput = true })!;
        info.StandardOutput.ReadToEnd();
        info.WaitForExit();
        return info.ExitCode == 0;
    }
}
