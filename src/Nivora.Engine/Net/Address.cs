namespace Nivora.Engine.Net;

/// <summary>The one place where web addresses are put together and judged.</summary>
public static class Address
{
    /// <summary>
    /// Appends a path to a base address: <c>Address.Build(api, $"/levels/{id}?search={text}")</c>.
    /// Whatever fills a hole stays one path segment or one query value.
    /// </summary>
    public static string Build(string? root, EscapedPath path) => root?.TrimEnd('/') + path.ToString();

    /// <summary>Whether the text is an absolute http or https address.</summary>
    public static bool IsWeb(string? address) => ParseWeb(address) != null;

    /// <summary>The address as it may be logged: a query or a user part can hold a secret.</summary>
    public static string ForLog(string? address) =>
        ParseWeb(address) is { } uri ? $"{uri.Scheme}://{uri.Authority}{uri.AbsolutePath}" : "(no web address)";

    internal static Uri? ParseWeb(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;
}
