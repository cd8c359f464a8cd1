using Newtonsoft.Json.Linq;

namespace Nivora.Storyboard.Parsing;

/// <summary>Insists on the shape of a piece of a storyboard file, and says where it is wrong.</summary>
static class JsonShapes
{
    public static JObject AsObject(this JToken token) => token as JObject ?? throw token.Unexpected("an object");

    /// <summary>The elements of an array; none for a key that is missing.</summary>
    public static IEnumerable<JToken> Elements(this JToken? token) =>
        token == null ? [] : token as JArray ?? throw token.Unexpected("an array");

    public static InvalidDataException Unexpected(this JToken token, string expected) =>
        new($"Storyboard: {(token.Path.Length > 0 ? token.Path : "the file")} must be {expected}");
}
