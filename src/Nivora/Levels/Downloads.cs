namespace Nivora.Levels;

public static class Downloads
{
    static readonly Dictionary<string, string> Headers = new() { ["User-Agent"] = $"NivoraClient/{Context.VersionName}" };

    /// <summary>A request for a file. It names the client and carries nothing of the account, since files lie anywhere.</summary>
    public static Request RequestFor(string url) => new(url) { Headers = Headers };
}
