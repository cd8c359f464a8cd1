using System.Collections;
using Nivora.Levels.Online;
using Nivora.Screens.Training;

namespace Nivora.Core.Online;

/// <summary>
/// The way to call the game service: <c>await Api.Get&lt;OnlineLevel&gt;($"/levels/{id}", cancellation)</c>.
/// It takes a path, never an address, so the token cannot go to anyone else. A failure is a <see cref="RequestException"/>;
/// a cancelled call is not one, so it passes a <c>catch (RequestException)</c> and ends its task quietly.
/// </summary>
public static class Api
{
    public static Task<T> Get<T>(EscapedPath path, CancellationToken cancellation = default) where T : class =>
        Http.Json<T>(Request<T>(path), cancellation);

    /// <param name="timeout">In seconds.</param>
    public static Task<T> Get<T>(EscapedPath path, double timeout, CancellationToken cancellation = default) where T : class =>
        Http.Json<T>(Request<T>(path) with { Timeout = timeout }, cancellation);

    /// <summary>Sends neither the token nor the language.</summary>
    public static Task<T> GetAsGuest<T>(EscapedPath path, CancellationToken cancellation = default) where T : class =>
        Http.Json<T>(Request<T>(path) with { Headers = null }, cancellation);

    /// <summary>The body is sent as JSON, with its members' names as they are: <c>new { rating }</c>.</summary>
    public static Task<T> Post<T>(EscapedPath path, object body, CancellationToken cancellation = default) where T : class =>
        Http.Json<T>(Request<T>(path).WithJson(body) with { Method = HttpMethod.Post }, cancellation);

    /// <summary>For a call whose answer does not matter.</summary>
    public static Task Post(EscapedPath path, object body, CancellationToken cancellation = default) =>
        Http.Send(Request(path).WithJson(body) with { Method = HttpMethod.Post }, cancellation);

    /// <inheritdoc cref="Post(EscapedPath, object, CancellationToken)"/>
    public static Task Put(EscapedPath path, object body, CancellationToken cancellation = default) =>
        Http.Send(Request(path).WithJson(body) with { Method = HttpMethod.Put }, cancellation);

    /// <summary>A GET with the standard headers, to be changed and sent by those who need more than the above.</summary>
    public static Request Request(EscapedPath path, CdnRegion? region = null) =>
        new(Address.Build((region ?? Context.CdnRegion).GetApiUrl(), path))
        {
            Headers = Context.OnlinePlayer.GetRequestHeaders(),
        };

    /// <summary>A GET with the standard headers, limited to what an answer of that kind holds.</summary>
    public static Request Request<T>(EscapedPath path) => Request(path) with { Limits = LimitsOf<T>() };

    /// <summary>What the service had to say to the player about an error, if anything. Show it as plain text.</summary>
    public static string? ServiceMessage(this RequestException error) => WireJson.TryRead<ErrorResponse>(error.Response)?.Message;

    /// <summary>A list, or a record that carries a list of levels or records; anything else is one record.</summary>
    static AnswerLimits LimitsOf<T>() =>
        typeof(T).IsAssignableTo(typeof(IEnumerable)) || typeof(T) == typeof(FullProfile) || typeof(T) == typeof(CollectionMeta)
            || typeof(T) == typeof(TrainingData)
            ? AnswerLimits.Listing
            : AnswerLimits.Record;
}
