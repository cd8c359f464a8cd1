using System.Text;

namespace Nivora.Engine.Net;

/// <summary>One game's connections. It runs off the main thread and turns every failure into a request error.</summary>
sealed class Transport : IDisposable
{
    const int LargestErrorBody = 1 << 20;

    // A redirect drops the Authorization header, so a token never follows one.
    readonly HttpClient direct = CreateClient(useProxy: false);
    readonly HttpClient viaSystemProxy = CreateClient(useProxy: true);

    public static async Task CopyBody(
        HttpResponseMessage answer, Stream target, long limit, DownloadProgress? progress, CancellationToken stop)
    {
        await using var source = await answer.Content.ReadAsStreamAsync(stop);
        var buffer = new byte[64 << 10];
        while (await Receive(source, buffer, stop) is > 0 and var count)
        {
            if ((limit -= count) < 0)
                throw new InvalidDataException("the answer is too large");

            await target.WriteAsync(buffer.AsMemory(0, count), stop);
            progress?.Add(count);
        }
    }

    public async Task<T> Send<T>(
        Request request, Func<HttpResponseMessage, CancellationToken, Task<T>> read, CancellationToken stop)
    {
        try
        {
            var address = Address.ParseWeb(request.Url) ?? throw new HttpRequestException(HttpRequestError.NameResolutionError);
            using var message = ToMessage(request, address);
            var client = address.IsLoopback ? direct : viaSystemProxy;
            using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
            return answer.IsSuccessStatusCode ? await read(answer, stop) : throw await ToError(request, answer, stop);
        }
        catch (HttpRequestException error)
        {
            throw new RequestException($"{request}: no answer ({error.HttpRequestError})") { IsNetworkError = true };
        }
        catch (UriFormatException)
        {
            // A host's name, also one that a redirect gives, is checked in full only when it is looked up.
            throw new RequestException($"{request}: no such host") { IsNetworkError = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new RequestException($"{request}: {error.Message}");
        }
    }

    public void Dispose()
    {
        direct.Dispose();
        viaSystemProxy.Dispose();
    }

    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false })
        {
            // Time-outs follow the game's clock instead.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    static HttpRequestMessage ToMessage(Request request, Uri address)
    {
        var message = new HttpRequestMessage(request.Method, address);
        foreach (var (name, value) in request.Headers ?? new Dictionary<string, string>())
        {
            if (value.Any(char.IsControl) || !message.Headers.TryAddWithoutValidation(name, value))
                throw new InvalidDataException($"the header {name} is malformed");
        }

        if (request.Body != null)
            message.Content = new ByteArrayContent(request.Body) { Headers = { ContentType = new(request.ContentType) } };

        return message;
    }

    static async Task<RequestException> ToError(Request request, HttpResponseMessage answer, CancellationToken stop)
    {
        using var body = new MemoryStream();
        await CopyBody(answer, body, LargestErrorBody, progress: null, stop);
        return new RequestException($"{request}: status {(int)answer.StatusCode}")
        {
            IsHttpError = true,
            StatusCode = (int)answer.StatusCode,
            Response = Encoding.UTF8.GetString(body.ToArray()),
        };
    }

    /// <summary>A cut connection and a full disk are both IOExceptions; only the first is the network's fault.</summary>
    static async ValueTask<int> Receive(Stream source, byte[] buffer, CancellationToken stop)
    {
        try
        {
            return await source.ReadAsync(buffer, stop);
        }
        catch (IOException)
        {
            throw new HttpRequestException(HttpRequestError.ResponseEnded);
        }
    }
}
