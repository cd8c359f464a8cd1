using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Common;

/// <summary>Reads an enumeration by name, and a name that a newer service has added as the given default.</summary>
public sealed class DefaultUnknownEnumConverter(int defaultValue) : StringEnumConverter
{
    public DefaultUnknownEnumConverter() : this(0)
    {
    }

    public override bool CanConvert(Type objectType) =>
        objectType.IsEnum && Enum.IsDefined(objectType, Enum.ToObject(objectType, defaultValue));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // The whole value is taken first, so that the reader stands behind it whatever it turns out to be.
        using var value = JToken.Load(reader).CreateReader();
        value.Read();
        try
        {
            return base.ReadJson(value, objectType, existingValue, serializer);
        }
        catch (JsonException)
        {
            return Enum.ToObject(Nullable.GetUnderlyingType(objectType) ?? objectType, defaultValue);
        }
    }
}
