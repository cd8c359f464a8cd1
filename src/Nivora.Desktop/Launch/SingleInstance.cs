using System.IO.Pipes;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Nivora.Desktop.Launch;

/// <summary>
/// Keeps a data folder to one running game, and lets a later start hand its launch link to that game. The channel between
/// them is a socket in a folder where only the player can create files, or on Windows a pipe that only the player may open.
/// </summary>
sealed class SingleInstance : IDisposable
{
    /// <summary>
    /// More than the game opens as a link. A longer one is cut to one byte over this, which still reads as too long, so that the
    /// game can say so instead of losing it.
    /// </summary>
    const int LongestHandedLink = 16 << 10;

    const PipeOptions SameUserOnly = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    /// <summary>How long a later start may take to send its link; one that holds its connection longer is dropped.</summary>
    static readonly TimeSpan ReadPatience = TimeSpan.FromSeconds(2);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    readonly CancellationTokenSource closing = new();
    readonly FileStream lockFile;
    readonly string folder;

    SingleInstance(string folder, FileStream lockFile)
    {
        this.folder = folder;
        this.lockFile = lockFile;
    }

    /// <summary>
    /// Takes the folder, or returns null if another game has it. The system frees the lock however the game ends.
    /// </summary>
    public static SingleInstance? TryAcquire(string folder)
    {
        var path = Path.Join(PrivateFolder.Create(folder), "game.lock");
        try
        {
            return new SingleInstance(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Tells the game that has the folder about this start. False if it does not answer.</summary>
    public static bool HandOver(string folder, string? link)
    {
        var message = Encoding.UTF8.GetBytes(link ?? "");
        message = message.Length > LongestHandedLink ? message[..(LongestHandedLink + 1)] : message;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                using var pipe = new NamedPipeClientStream(".", PipeName(folder), PipeDirection.Out, SameUserOnly);
                pipe.Connect(Patience);
                pipe.Write(message);
            }
            else
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(SocketPath(folder) ?? throw new IOException("no channel")));
                socket.Send(message);
                socket.Shutdown(SocketShutdown.Send);
            }
            return true;
        }
        catch (Exception error) when (error is IOException or TimeoutException or UnauthorizedAccessException or SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Reports every later start, with its link if it has one, on a pool thread until disposed.
    /// </summary>
    /// <exception cref="IOException">The channel cannot be opened; later starts cannot reach this game.</exception>
    public Task Listen(Action<string?> started) => OperatingSystem.IsWindows() ? ListenOnPipe(started) : ListenOnSocket(started);

    public void Dispose()
    {
        closing.Cancel();
        // The listener would remove its socket as it stops, but the process may end first; while the lock is still ours, the
        // socket is too.
        if (!OperatingSystem.IsWindows() && SocketPath(folder) is { } socket)
            File.Delete(socket);
        lockFile.Dispose();
    }

    [UnsupportedOSPlatform("windows")]
    async Task ListenOnSocket(Action<string?> started)
    {
        var path = SocketPath(folder) ?? throw new IOException("no folder of the player's own can hold the channel");

        // The lock is this game's, and only the player can create files there: a socket left there is one of ours that died.
        File.Delete(path);
        using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listener.Bind(new UnixDomainSocketEndPoint(path));
        listener.Listen();
        try
        {
            while (true)
            {
                var connection = await listener.AcceptAsync(closing.Token).ConfigureAwait(false);
                _ = Receive(new NetworkStream(connection, ownsSocket: true), started);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    async Task ListenOnPipe(Action<string?> started)
    {
        await using var pipe = new NamedPipeServerStream(PipeName(folder), PipeDirection.In, 1, default, SameUserOnly);
        while (true)
        {
            await pipe.WaitForConnectionAsync(closing.Token).ConfigureAwait(false);
            var link = await ReadLink(pipe).ConfigureAwait(false);
            pipe.Disconnect();
            if (link is not null)
                started(link.Length == 0 ? null : link);
        }
    }

    /// <summary>Each start is read by itself, so that one that holds its connection open keeps none of the others waiting.</summary>
    async Task Receive(Stream connection, Action<string?> started)
    {
        await using (connection.ConfigureAwait(false))
        {
            if (await ReadLink(connection).ConfigureAwait(false) is { } link)
                started(link.Length == 0 ? null : link);
        }
    }

    /// <summary>The text that a later start sent, or null if it did not finish in time.</summary>
    async Task<string?> ReadLink(Stream connection)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(ReadPatience);
        var buffer = new byte[LongestHandedLink + 1];
        try
        {
            var length = await connection.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, patience.Token)
                .ConfigureAwait(false);
            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        catch (Exception error) when (error is IOException || (error is OperationCanceledException && !closing.IsCancellationRequested))
        {
            return null;
        }
    }

    static string Hash(string folder) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 8);

    static string PipeName(string folder) => "nivora-" + Hash(folder);

    [UnsupportedOSPlatform("windows")]
    internal static string? SocketPath(string folder) =>
        PrivateFolder.ForChannel(folder) is { } channels ? Path.Join(channels, $"nivora-{Hash(folder)}.sock") : null;
}
