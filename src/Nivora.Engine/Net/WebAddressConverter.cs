using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Engine.Net;

/// <summary>Reads anything but an http or https address as none, so that a server cannot point at a file on the device.</summary>
public sealed class WebAddressConverter : JsonConverter<string?>
{
    public override string? ReadJson(JsonReader reader, Type type, string? old, bool hasOld, JsonSerializer json) =>
        JToken.Load(reader) is JValue { Value: string text } && (text == "" || Address.IsWeb(text)) ? text : null;

    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer json) => writer.WriteValue(value);
}
