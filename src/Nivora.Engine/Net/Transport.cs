using System.Net;
using System.Text;

namespace Nivora.Engine.Net;

/// <summary>One game's connections. It runs off the main thread and turns every failure into a request error.</summary>
sealed class Transport : IDisposable
{
    /// <summary>More than any service needs; a longer chain is a loop.</summary>
    const int MostRedirects = 5;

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
                throw new AnswerTooLargeException("the answer is too large");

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
            for (var (hop, sent) = (0, request); ; hop++)
            {
                using var message = ToMessage(sent, address);
                var client = address.IsLoopback ? direct : viaSystemProxy;
                using var answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stop);
                if (answer.IsSuccessStatusCode)
                    return await read(answer, stop);
                if (hop == MostRedirects || NextHop(address, answer) is not { } next)
                    throw await ToError(request, answer, stop);

                (address, sent) = (next, Redirected(sent, answer.StatusCode));
            }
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
        catch (AnswerTooLargeException error)
        {
            throw new RequestException($"{request}: {error.Message}") { IsTooLarge = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Kept, so that a full disk under the answer's file can be told from a broken connection.
            throw new RequestException($"{request}: {error.Message}", error);
        }
    }

    public void Dispose()
    {
        direct.Dispose();
        viaSystemProxy.Dispose();
    }

    static HttpClient CreateClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false })
        {
            // Time-outs follow the game's clock instead.
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <summary>
    /// Where a redirect leads, if the game follows it: to a web address, and from a secure one only to another secure one.
    /// </summary>
    static Uri? NextHop(Uri from, HttpResponseMessage answer) =>
        answer.StatusCode is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
        && answer.Headers.Location is { } location && Uri.TryCreate(from, location, out var next)
        && Address.ParseWeb(next.AbsoluteUri) is { } web && (from.Scheme == Uri.UriSchemeHttp || web.Scheme == Uri.UriSchemeHttps)
            ? web
            : null;

    /// <summary>The request as it goes on: never with the token, and as a GET where browsers would make it one.</summary>
    static Request Redirected(Request sent, HttpStatusCode status)
    {
        var headers = sent.Headers?.Where(header => !header.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase))
            .ToDictionary();
        var keepsMethod = status is HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect
            || sent.Method == HttpMethod.Head;
        return keepsMethod
            ? sent with { Headers = headers }
            : sent with { Headers = headers, Method = HttpMethod.Get, Body = null };
    }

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
        try
        {
            await CopyBody(answer, body, AnswerLimits.ErrorBody.Bytes, progress: null, stop);
        }
        catch (AnswerTooLargeException)
        {
            // The status is what matters; the player is only told the start of what the service says.
        }

        return new RequestException($"{request}: status {(int)answer.StatusCode}")
        {
            IsHttpError = true,
            StatusCode = (int)answer.StatusCode,
            Response = Encoding.UTF8.GetString(body.ToArray()),
        };
    }

    /// <summary>A cut connection and a full disk are both IOExceptions; only the first is the network's fault.</summary>
    internal static async ValueTask<int> Receive(Stream source, byte[] buffer, CancellationToken stop)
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
