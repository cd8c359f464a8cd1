using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Nivora.Desktop.Launch;

/// <summary>Keeps a data folder to one running game, and lets a later start hand its launch link to that game.</summary>
sealed class SingleInstance : IDisposable
{
    const int MaxLinkLength = 8192;
    const PipeOptions SameUserOnly = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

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
        var path = Path.Join(Directory.CreateDirectory(folder).FullName, "game.lock");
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
        try
        {
            using var pipe = new NamedPipeClientStream(".", PipeName(folder), PipeDirection.Out, SameUserOnly);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link ?? ""));
            return true;
        }
        catch (Exception error) when (error is IOException or TimeoutException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Reports every later start, with its link if it has one, on a pool thread until disposed.</summary>
    public async Task Listen(Action<string?> started)
    {
        await using var pipe = new NamedPipeServerStream(PipeName(folder), PipeDirection.In, 1, default, SameUserOnly);
        var buffer = new byte[MaxLinkLength];
        while (true)
        {
            await pipe.WaitForConnectionAsync(closing.Token).ConfigureAwait(false);
            var length = await pipe.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, closing.Token)
                .ConfigureAwait(false);
            pipe.Disconnect();
            started(length is 0 or MaxLinkLength ? null : Encoding.UTF8.GetString(buffer, 0, length));
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        lockFile.Dispose();
    }

    static string PipeName(string folder) =>
        "nivora-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)), 0, 8);
}
