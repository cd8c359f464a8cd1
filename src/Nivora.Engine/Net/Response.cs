using System.Text;

namespace Nivora.Engine.Net;

/// <summary>A successful answer. <paramref name="ContentLength"/> is the header's value, which a HEAD answer has too.</summary>
public sealed record Response(int StatusCode, byte[] Body, long? ContentLength)
{
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
