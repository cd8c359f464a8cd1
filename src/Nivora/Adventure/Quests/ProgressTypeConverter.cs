using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Adventure.Quests;

/// <summary>Reads a name or a number; anything that the game does not know counts as whole numbers.</summary>
sealed class ProgressTypeConverter : JsonConverter<ProgressType>
{
    public override ProgressType ReadJson(JsonReader reader, Type type, ProgressType old, bool hasOld, JsonSerializer json) =>
        Enum.TryParse<ProgressType>(JToken.Load(reader).ToString(), ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : ProgressType.Integer;

    public override void WriteJson(JsonWriter writer, ProgressType value, JsonSerializer json) =>
        writer.WriteValue(value.ToString());
}
