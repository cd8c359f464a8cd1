using System.Text;
using Microsoft.AspNetCore.Http.Extensions;

namespace Nivora.DevService.Testing;

/// <summary>A request as it arrived. <paramref name="Target"/> is its path and query, still escaped.</summary>
public sealed record ReceivedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Whether the request fits a path such as "/levels/*/ratings", in which a star stands for anything. A method may come
    /// first: "PUT /session".
    /// </summary>
    public bool Matches(string pattern) =>
        System.IO.Enumeration.FileSystemName.MatchesSimpleExpression(pattern, pattern[0] == '/' ? Path : $"{Method} {Path}");

    public override string ToString() => $"{Method} {Target}";

    internal static async Task<ReceivedRequest> Read(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        var headers = request.Headers.ToDictionary(header => header.Key, header => $"{header.Value}");
        return new(request.Method, request.GetEncodedPathAndQuery(), headers, body.ToArray());
    }
}
