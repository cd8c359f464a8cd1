using Newtonsoft.Json;

namespace Nivora.Engine.Net;

/// <summary>
/// Passes on the tokens of another reader without its nulls: a null in a list is left out, and a member whose value is null
/// is left out with its name. It counts the objects and lists and measures the texts as they go by.
/// </summary>
sealed class WireReader(JsonReader source, AnswerLimits limits) : JsonReader
{
    long parts;

    /// <summary>The source stands on a value whose name has been passed on already.</summary>
    bool hasPendingValue;

    public override bool Read()
    {
        if (hasPendingValue)
        {
            hasPendingValue = false;
            return PassOn();
        }

        while (source.Read())
        {
            if (IsNothing(source.TokenType))
                continue;
            if (source.TokenType != JsonToken.PropertyName)
                return PassOn();

            var name = source.Value;
            if (!source.Read())
                break;
            if (IsNothing(source.TokenType))
                continue;

            hasPendingValue = true;
            SetToken(JsonToken.PropertyName, name);
            return true;
        }

        SetToken(JsonToken.None);
        return false;
    }

    public override void Close()
    {
        base.Close();
        source.Close();
    }

    static bool IsNothing(JsonToken token) => token is JsonToken.Null or JsonToken.Undefined;

    bool PassOn()
    {
        if (source.TokenType is JsonToken.StartObject or JsonToken.StartArray && ++parts > limits.Parts)
            throw new AnswerTooLargeException($"the answer holds more than {limits.Parts} objects and lists");
        if (source.Value is string { Length: var length } && length > limits.LongestText)
            throw new AnswerTooLargeException($"the answer holds a text of more than {limits.LongestText} characters");

        SetToken(source.TokenType, source.Value);
        return true;
    }
}
