using System.Globalization;
using System.Net.Sockets;
using System.Runtime;
using System.Runtime.InteropServices;
using Nivora.Desktop.Launch;
using Nivora.Engine;
using Nivora.Engine.Input;
using Nivora.Engine.Tasks;
using SDL;

namespace Nivora.Desktop;

/// <summary>All that a <c>Main</c> needs to show a game in a window.</summary>
public static class DesktopProgram
{
    /// <summary>Runs the game until it quits or its window is closed, and returns the process's exit code.</summary>
    /// <param name="options">The window and the folders.</param>
    /// <param name="start">Loads the first scene. Called on the game's main thread.</param>
    public static int Run(DesktopOptions options, Action start)
    {
        LeaveCoresToTheSound();
        try
        {
            using var instance = SingleInstance.TryAcquire(options.Folders.Data);
            if (instance is null)
                return SingleInstance.HandOver(options.Folders.Data, options.LaunchLink) ? 0 : Fail(NotHandedOver(options.LaunchLink));

            AppDomain.CurrentDomain.UnhandledException += (_, ending) => NoteInStartupLog(options.Folders.Data, ending.ExceptionObject);

            // A blocking full collection would stall the sound.
            GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
            StartupProfile.Begin(options.Folders.Cache);
            DesktopHost.Run(options, host => Play(host, instance, start));
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            NoteInStartupLog(options.Folders.Data, error);
            return Fail(error.Message);
        }
    }

    /// <summary>
    /// Mesa's software renderer fills each picture on a thread for every core at once. The thread that hands the sound to
    /// the sound server then waits for a core whenever a picture is heavy, as when a screen comes in, and what the player
    /// hears comes late or breaks up. A sixth of the cores is left to it and the rest of the game; a player's own setting
    /// stands, and drivers of graphics cards do not read it. The environment may change only while no other thread reads it.
    /// </summary>
    static void LeaveCoresToTheSound()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var cores = Environment.ProcessorCount;
        SDL3.SDL_setenv_unsafe("LP_NUM_THREADS", $"{cores - Math.Max(1, cores / 6)}", overwrite: 0);
    }

    /// <summary>
    /// Adds the error that ends the process to "startup.log", which the game itself writes only at set moments, so that
    /// a player who started it from its icon can still send the reason.
    /// </summary>
    internal static void NoteInStartupLog(string folder, object error)
    {
        try
        {
            var time = DateTimeOffset.Now.ToString("hh:mm:ss", CultureInfo.InvariantCulture);
            var (message, trace) = error is Exception exception
                ? ($"{exception.GetType().Name}: {exception.Message}", exception.ToString())
                : ($"{error}", "");
            File.AppendAllText(Path.Join(folder, "startup.log"), $"{time} [Exception] {message}\n    {trace}\n");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
        }
    }

    static void Play(DesktopHost host, SingleInstance instance, Action start)
    {
        Log.Written += Print;
        var sound = host.HasSound ? $"sound is on, in blocks of {host.SoundBlockFrames} frames" : "no audio device, playing silently";
        Log.Info($"Drawing with {host.RendererName} on {host.VideoDriver}; {sound}");
        Listen(host, instance).Forget();
        if (LinkRegistration.IsWanted)
            RegisterLinks().Forget();

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        start();
        host.RunUntilQuit();

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            host.Events.Add(new InputEvent(InputEventKind.Quit, host.Now));
        }
    }

    /// <summary>Without the channel the game plays on; only later starts cannot reach it.</summary>
    static async Task Listen(DesktopHost host, SingleInstance instance)
    {
        try
        {
            await instance.Listen(host.ReceiveStart);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException)
        {
            Log.Warning($"Later starts cannot hand their links to this game: {error.Message}");
        }
    }

    static string NotHandedOver(string? link) => link is null
        ? "Nivora is already running."
        : "Nivora is already running, and the link could not be handed to it.";

    static async Task RegisterLinks()
    {
        if (await Worker.Run(LinkRegistration.Register) is { } problem)
            Log.Warning(problem);
    }

    static void Print(LogEntry entry)
    {
        if (entry.IsError)
            Console.Error.WriteLine($"Error: {entry.Message}\n{entry.StackTrace}");
        else
            Console.WriteLine(entry.Type == LogType.Warning ? $"Warning: {entry.Message}" : entry.Message);
    }

    /// <summary>A player who started the game from its icon has no console to read.</summary>
    static unsafe int Fail(string message)
    {
        Console.Error.WriteLine(message);
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Nivora", message, null);
        return 1;
    }
}
