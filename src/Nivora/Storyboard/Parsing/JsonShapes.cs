using System.Globalization;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// Insists on the shape of a piece of a storyboard file, and converts its values as authors expect: a number may be written as
/// a text, a flag as a number, and null counts as absent. A missing key is a default element.
/// </summary>
static class JsonShapes
{
    public static bool IsAbsent(this JsonValue element) => element.ValueKind == JsonValueKind.Undefined;

    public static bool IsAbsentOrNull(this JsonValue element) => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    /// <summary>A number without fraction or exponent.</summary>
    public static bool IsInteger(this JsonValue element) =>
        element.ValueKind == JsonValueKind.Number && element.Utf8.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;

    public static JsonValue AsObject(this JsonValue element) =>
        element.ValueKind == JsonValueKind.Object ? element : throw new UnexpectedJson(element, "an object");

    /// <summary>The elements of an array; none for a key that is missing.</summary>
    public static JsonValue.Children Elements(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray(),
        JsonValueKind.Undefined => default,
        _ => throw new UnexpectedJson(element, "an array"),
    };

    public static float? ToFloat(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => (float)element.GetDouble(),
        JsonValueKind.String => Convert.ToSingle(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a number"),
    };

    public static double? ToDouble(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String => Convert.ToDouble(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a number"),
    };

    /// <summary>A fraction is rounded, to the even number from halfway.</summary>
    public static int? ToInt(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? checked((int)whole) : Convert.ToInt32(element.GetDouble()),
        JsonValueKind.String => Convert.ToInt32(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a whole number"),
    };

    /// <summary>A number is true unless it is 0; a text must spell true or false.</summary>
    public static bool? ToBool(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => element.GetDouble() != 0,
        JsonValueKind.String => bool.Parse(element.GetString()!),
        _ => throw new UnexpectedJson(element, "true or false"),
    };

    /// <summary>A number or a flag as it would be written.</summary>
    public static string? ToText(this JsonValue element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole)
            ? whole.ToString(CultureInfo.InvariantCulture)
            : element.GetDouble().ToString(CultureInfo.InvariantCulture),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => throw new UnexpectedJson(element, "a text"),
    };

    /// <summary>Where in the file a value stands, such as "sprites[0].states[1]"; null for one that is not in it.</summary>
    public static string? PathOf(JsonValue root, JsonValue target)
    {
        if (!root.Holds(target))
            return null;
        var path = "";
        for (var container = root; !container.Is(target);)
        {
            var position = 0;
            var children = container.ValueKind == JsonValueKind.Object ? container.EnumerateObject() : container.EnumerateArray();
            foreach (var child in children)
            {
                if (child.Holds(target))
                {
                    path = child.Name is not { } name ? path + "[" + position.ToString(CultureInfo.InvariantCulture) + "]"
                        : name is [_, ..] && name.All(c => char.IsLetterOrDigit(c) || c == '_') ? (path.Length == 0 ? name : path + "." + name)
                        : path + $"['{name}']";
                    container = child;
                    break;
                }
                position++;
            }
        }
        return path;
    }
}

/// <summary>A piece of the file of the wrong shape. It gets its place in the file where the whole file is known.</summary>
sealed class UnexpectedJson(JsonValue element, string expected) : Exception($"must be {expected}")
{
    public JsonValue Element { get; } = element;

    public InvalidDataException Locate(JsonValue root) =>
        new($"Storyboard: {(PathOf(root) is { Length: > 0 } path ? path : "the file")} {Message}", this);

    string? PathOf(JsonValue root) => Element.IsAbsent() ? null : JsonShapes.PathOf(root, Element);
}
