using System.Text;
using Newtonsoft.Json;

namespace Nivora.Engine.Net;

/// <summary>An HTTP request to be sent with <see cref="Http"/>; a GET unless told otherwise.</summary>
public sealed record Request(string Url)
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public IReadOnlyDictionary<string, string>? Headers { get; init; }

    public byte[]? Body { get; init; }

    public string ContentType { get; init; } = "application/octet-stream";

    /// <summary>How much of the answer is read; a larger one is refused. A download has a limit of its own.</summary>
    public AnswerLimits Limits { get; init; } = AnswerLimits.Record;

    /// <summary>Seconds of the game's clock that the whole answer may take; for a download, the longest silence.</summary>
    public double Timeout { get; init; } = 20;

    public Request WithJson(object body) =>
        this with { Body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(body)), ContentType = "application/json" };

    /// <summary>Names the request without its query, headers and body, so that it is safe to log.</summary>
    public override string ToString() => $"{Method} {Address.ForLog(Url)}";
}
