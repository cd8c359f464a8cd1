using Nivora.Engine.Files;
using Nivora.Engine.Tasks;
using Nivora.Engine.Timing;

namespace Nivora.Engine.Net;

/// <summary>
/// Requests, made and answered on the main thread, and carried and read on others. Each ends in exactly one way: with its
/// answer, with a <see cref="RequestException"/>, or cancelled. Once it is cancelled, an answer that has already arrived is
/// dropped too.
/// </summary>
public static class Http
{
    const long LargestDownload = 2L << 30;

    /// <summary>The answer, up to the request's limit of bytes.</summary>
    public static Task<Response> Send(Request request, CancellationToken cancellationToken = default) =>
        Run(request, progress: null, cancellationToken, async (answer, stop) =>
        {
            using var body = new MemoryStream();
            await Transport.CopyBody(answer, body, request.Limits.Bytes, progress: null, stop);
            return new Response((int)answer.StatusCode, body.ToArray(), answer.Content.Headers.ContentLength);
        });

    /// <summary>
    /// Reads the answer off the main thread as it arrives, within the request's limits. An answer that is not a
    /// <typeparamref name="T"/> is a request error like any other.
    /// </summary>
    public static Task<T> Json<T>(Request request, CancellationToken cancellationToken = default) where T : class =>
        Run(request, progress: null, cancellationToken, async (answer, stop) =>
        {
            await using var source = await answer.Content.ReadAsStreamAsync(stop);
            using var text = new StreamReader(new CappedStream(source, request.Limits.Bytes, stop));
            return WireJson.TryRead<T>(text, request.Limits)
                ?? throw new RequestException($"{request}: the answer could not be read");
        });

    /// <summary>The file appears, or is replaced, only when all of it has arrived.</summary>
    public static Task Download(
        Request request, string path, DownloadProgress? progress = null, CancellationToken cancellationToken = default)
    {
        progress ??= new DownloadProgress();
        return Run(request, progress, cancellationToken, async (answer, stop) =>
        {
            await SafeFile.WriteAsync(path, file => Transport.CopyBody(answer, file, LargestDownload, progress, stop));
            return path;
        });
    }

    static async Task<T> Run<T>(
        Request request, DownloadProgress? progress, CancellationToken cancellation,
        Func<HttpResponseMessage, CancellationToken, Task<T>> read)
    {
        cancellation.ThrowIfCancellationRequested();
        var (transport, work) = (App.Current.State<Transport>(), App.Current.Work);
        using var stop = new CancellationTokenSource();
        var transfer = Task.Run(() => transport.Send(request, read, stop.Token), CancellationToken.None);
        var arrival = work.Track(transfer, WorkKind.Network, request);

        await WaitForEndOrSilence(() => arrival.IsCompleted || cancellation.IsCancellationRequested, request.Timeout, progress);
        if (!arrival.IsCompleted)
        {
            // A stopped transfer waits for nobody, but a download still has its partial file to clear away.
            stop.Cancel();
            var end = work.Track(transfer, WorkKind.Computation);
            await Wait.Until(() => end.IsCompleted, CancellationToken.None);
        }

        cancellation.ThrowIfCancellationRequested();
        return transfer.IsCanceled
            ? throw new RequestException($"{request}: timed out") { IsNetworkError = true, IsTimedOut = true }
            : await transfer;
    }

    static Task WaitForEndOrSilence(Func<bool> hasEnded, double timeout, DownloadProgress? progress)
    {
        var (received, lastHeard) = (0L, Clock.Now);
        return Wait.Until(() =>
        {
            if (progress != null && progress.DownloadedBytes != received)
                (received, lastHeard) = (progress.DownloadedBytes, Clock.Now);

            return hasEnded() || Clock.Now - lastHeard >= timeout;
        });
    }
}
