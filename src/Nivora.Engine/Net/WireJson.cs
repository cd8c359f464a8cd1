using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Nivora.Engine.Net;

/// <summary>
/// Reads JSON that came from a server, in one pass over its tokens, so that its cost grows with its size whatever its shape.
/// A null reads like a missing key and is dropped from a list, so a member that is declared non-null never holds one.
/// </summary>
public static class WireJson
{
    /// <summary>Deeper than any record of the service; a deeper text is refused before it can exhaust the stack.</summary>
    public const int DeepestNesting = 64;

    static readonly NullDroppingContracts Contracts = new();

    /// <summary>The value, or null when the text is not JSON of that shape.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        using var reader = new StringReader(text ?? "");
        return TryRead<T>(Tokens(reader), AnswerLimits.Unlimited);
    }

    /// <inheritdoc cref="TryRead{T}(string)"/>
    public static T? TryRead<T>(JToken? tree) where T : class =>
        tree is JContainer container ? TryRead<T>(container.CreateReader(), AnswerLimits.Unlimited) : null;

    /// <summary>Reads the value as the text arrives, which is never held whole.</summary>
    /// <exception cref="AnswerTooLargeException">The text is longer, or holds more or longer parts, than the limits allow.</exception>
    public static T? TryRead<T>(TextReader text, AnswerLimits limits) where T : class => TryRead<T>(Tokens(text), limits);

    static JsonTextReader Tokens(TextReader text) =>
        // Texts that look like dates stay texts; members that are dates are still read as such.
        new(text)
        {
            DateParseHandling = DateParseHandling.None,
            MaxDepth = DeepestNesting,
            CloseInput = false,
            PropertyNameTable = new WireNames(),
            ArrayPool = WireBuffers.Shared,
        };

    static T? TryRead<T>(JsonReader tokens, AnswerLimits limits) where T : class
    {
        using var reader = new WireReader(tokens, limits);
        try
        {
            if (!reader.Read() || reader.TokenType is not (JsonToken.StartObject or JsonToken.StartArray))
                return null;

            var serializer = new JsonSerializer
            {
                NullValueHandling = NullValueHandling.Ignore,
                ContractResolver = Contracts,
                MaxDepth = DeepestNesting,
            };
            return serializer.Deserialize<T>(reader);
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
                if (items is IList { IsFixedSize: false } list)
                    DropNulls(list);
            });
            return contract;
        }

        /// <summary>In one pass: removing them one by one would cost the square of their number.</summary>
        static void DropNulls(IList list)
        {
            var kept = 0;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is { } item)
                    list[kept++] = item;
            }
            for (var last = list.Count - 1; last >= kept; last--)
                list.RemoveAt(last);
        }
    }
}
