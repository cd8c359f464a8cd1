using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Common;

/// <summary>Reads an enumeration by name or number, and a value that a newer service has added as the given default.</summary>
public sealed class DefaultUnknownEnumConverter(int defaultValue) : StringEnumConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsEnum && Enum.IsDefined(objectType, Enum.ToObject(objectType, defaultValue));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        return Enum.TryParse(type, JToken.Load(reader).ToString(), ignoreCase: true, out var value) && Enum.IsDefined(type, value)
            ? value
            : Enum.ToObject(type, defaultValue);
    }
}
