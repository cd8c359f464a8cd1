using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Nivora.Engine.Net;

/// <summary>
/// Reads JSON that came from a server. A null reads like a missing key and is dropped from a list, so a member that is declared
/// non-null never holds one.
/// </summary>
public static class WireJson
{
    static readonly NullDroppingContracts Contracts = new();

    /// <summary>The value, or null when the text is not JSON of that shape.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            // Texts that look like dates stay texts; members that are dates are still read as such.
            using var reader = new JsonTextReader(new StringReader(text ?? "")) { DateParseHandling = DateParseHandling.None };
            return TryRead<T>(JToken.Load(reader));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="TryRead{T}(string)"/>
    public static T? TryRead<T>(JToken? tree) where T : class
    {
        if (tree is not JContainer container)
            return null;

        var nulls = container.Descendants().Where(token => token.Type is JTokenType.Null or JTokenType.Undefined).ToList();
        foreach (var empty in nulls)
            (empty.Parent is JProperty property ? property : empty).Remove();

        try
        {
            var serializer = new JsonSerializer { NullValueHandling = NullValueHandling.Ignore, ContractResolver = Contracts };
            return container.ToObject<T>(serializer);
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException or ArgumentException
            or InvalidCastException)
        {
            return null;
        }
    }

    /// <summary>An empty text in the place of a record also reads as null, which only its list's type reveals.</summary>
    sealed class NullDroppingContracts : DefaultContractResolver
    {
        protected override JsonArrayContract CreateArrayContract(Type objectType)
        {
            var contract = base.CreateArrayContract(objectType);
            contract.OnDeserializedCallbacks.Add((items, _) =>
            {
                while (items is IList list && list.Contains(null))
                    list.Remove(null);
            });
            return contract;
        }
    }
}
