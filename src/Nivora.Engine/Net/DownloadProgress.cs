namespace Nivora.Engine.Net;

/// <summary>How far a download is. The transfer writes it, and any thread may read it.</summary>
public sealed class DownloadProgress
{
    long downloadedBytes;

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    internal void Add(int bytes) => Interlocked.Add(ref downloadedBytes, bytes);
}
