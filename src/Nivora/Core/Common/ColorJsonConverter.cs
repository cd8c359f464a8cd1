/*
 * Lets Json read and write colours as text by way of ToColor and ColorToString;
 * Json.CreateSettings registers it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Common;

/// <summary>A colour as the text "#RRGGBB". Alpha is not written.</summary>
public sealed class ColorJsonConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(((Color?)value)?.ColorToString());

    /// <summary>
    /// A null meant for a plain Color goes on to ToColor, which logs it and gives transparent
    /// black.
    /// </summary>
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.TokenType == JsonToken.Null && objectType == typeof(Color?) ? null : JToken.Load(reader).ToString().ToColor();
}
