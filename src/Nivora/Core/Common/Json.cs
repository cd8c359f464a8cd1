using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Common;

/// <summary>
/// JSON as the whole game reads and writes it. Reading is lenient, because charts and storyboards are edited by hand:
/// comments, trailing commas and a byte-order mark are all accepted. Malformed text is a <see cref="JsonException"/>.
/// </summary>
public static class Json
{
    const char ByteOrderMark = '\uFEFF';

    /// <summary>The game's defaults. Each call gives a new object, which the caller may change.</summary>
    public static JsonSerializerSettings CreateSettings() => new()
    {
        Converters = { new ColorJsonConverter() },
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        // A title that happens to look like a date stays the text that it is.
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };

    /// <summary>The value that the text holds. Empty text and "null" hold none, and are errors too.</summary>
    public static T Read<T>(string text)
    {
        using var reader = ReaderOf(text);
        return CreateSerializer().Deserialize<T>(reader) ?? throw new JsonSerializationException("The text holds no value.");
    }

    public static T ReadFile<T>(string path) => Read<T>(File.ReadAllText(path));

    /// <summary>The text as a tree, without its comments. Of two properties with one name the later wins.</summary>
    public static JToken Parse(string text)
    {
        using var reader = ReaderOf(text);
        return JToken.Load(reader, new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore });
    }

    /// <summary>A branch of a tree as a typed value.</summary>
    public static T? Read<T>(JToken token) => token.ToObject<T>(CreateSerializer());

    public static string Write(object? value, bool indented = false)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        var serializer = CreateSerializer();
        serializer.Formatting = indented ? Formatting.Indented : Formatting.None;
        serializer.Serialize(text, value);
        return text.ToString();
    }

    /// <summary>A deep copy by way of JSON. What a constructor fills in is replaced by the copy, not added to.</summary>
    public static T JsonDeepCopy<T>(this T source)
    {
        var serializer = CreateSerializer();
        serializer.ObjectCreationHandling = ObjectCreationHandling.Replace;
        using var reader = ReaderOf(Write(source));
        return serializer.Deserialize<T>(reader)!;
    }

    static JsonSerializer CreateSerializer() => JsonSerializer.Create(CreateSettings());

    static JsonTextReader ReaderOf(string text) =>
        new(new StringReader(text.TrimStart(ByteOrderMark))) { DateParseHandling = DateParseHandling.None };
}
