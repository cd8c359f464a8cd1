using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// Insists on the shape of a piece of a storyboard file, and converts its values as authors expect: a number may be written as
/// a text, a flag as a number, and null counts as absent. A missing key is a default element.
/// </summary>
static class JsonShapes
{
    static readonly JsonElement Empty = JsonDocument.Parse("[]").RootElement;

    public static bool IsAbsent(this JsonElement element) => element.ValueKind == JsonValueKind.Undefined;

    public static bool IsAbsentOrNull(this JsonElement element) => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    /// <summary>A number without fraction or exponent.</summary>
    public static bool IsInteger(this JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && JsonMarshal.GetRawUtf8Value(element).IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;

    public static JsonElement AsObject(this JsonElement element) =>
        element.ValueKind == JsonValueKind.Object ? element : throw new UnexpectedJson(element, "an object");

    /// <summary>The elements of an array; none for a key that is missing.</summary>
    public static JsonElement.ArrayEnumerator Elements(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray(),
        JsonValueKind.Undefined => Empty.EnumerateArray(),
        _ => throw new UnexpectedJson(element, "an array"),
    };

    public static float? ToFloat(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => (float)Number(element),
        JsonValueKind.String => Convert.ToSingle(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a number"),
    };

    public static double? ToDouble(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => Number(element),
        JsonValueKind.String => Convert.ToDouble(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a number"),
    };

    /// <summary>A fraction is rounded, to the even number from halfway.</summary>
    public static int? ToInt(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? checked((int)whole) : Convert.ToInt32(element.GetDouble()),
        JsonValueKind.String => Convert.ToInt32(element.GetString(), CultureInfo.InvariantCulture),
        JsonValueKind.True => 1,
        JsonValueKind.False => 0,
        _ => throw new UnexpectedJson(element, "a whole number"),
    };

    /// <summary>A number is true unless it is 0; a text must spell true or false.</summary>
    public static bool? ToBool(this JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => null,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => element.GetDouble() != 0,
        JsonValueKind.String => bool.Parse(element.GetString()!),
        _ => throw new UnexpectedJson(element, "true or false"),
    };

    /// <summary>A number or a flag as it would be written.</summary>
    public static string? ToText(this JsonElement element) => element.ValueKind switch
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

    /// <summary>
    /// A number as the standard reader would give it. One of at most 15 digits and no exponent is exact in a double, and so is a
    /// power of ten up to 22, so that their quotient is rounded once, correctly: this is most numbers of a storyboard, and far
    /// quicker than the general case.
    /// </summary>
    public static double Number(this JsonElement element)
    {
        var text = JsonMarshal.GetRawUtf8Value(element);
        var i = text[0] == '-' ? 1 : 0;
        var mantissa = 0L;
        var whole = i;
        while (i < text.Length && (uint)(text[i] - '0') <= 9)
            mantissa = mantissa * 10 + (text[i++] - '0');
        var digits = i - whole;
        var fraction = 0;
        if (i < text.Length && text[i] == '.')
        {
            var start = ++i;
            while (i < text.Length && (uint)(text[i] - '0') <= 9)
                mantissa = mantissa * 10 + (text[i++] - '0');
            fraction = i - start;
        }
        if (i < text.Length || digits + fraction > 15)
            return element.GetDouble();
        var value = mantissa / PowersOfTen[fraction];
        return text[0] == '-' ? -value : value;
    }

    static readonly double[] PowersOfTen = [.. Enumerable.Range(0, 16).Select(power => Math.Pow(10, power))];

    /// <summary>Where in the file an element stands, such as "sprites[0].states[1]". Slow: it searches the whole file.</summary>
    public static string? PathOf(JsonElement root, JsonElement target)
    {
        return Search(root, "", in MemoryMarshal.GetReference(JsonMarshal.GetRawUtf8Value(target)));

        static string? Search(JsonElement element, string path, ref readonly byte wanted)
        {
            if (Unsafe.AreSame(in MemoryMarshal.GetReference(JsonMarshal.GetRawUtf8Value(element)), in wanted))
                return path;
            if (element.ValueKind == JsonValueKind.Array)
            {
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (Search(item, path + "[" + index++.ToString(CultureInfo.InvariantCulture) + "]", in wanted) is { } found)
                        return found;
                }
            }
            else if (element.ValueKind == JsonValueKind.Object)
            {
                foreach (var property in element.EnumerateObject())
                {
                    var name = property.Name.All(c => char.IsLetterOrDigit(c) || c == '_') ? property.Name : $"['{property.Name}']";
                    var inner = path.Length == 0 || name[0] == '[' ? path + name : path + "." + name;
                    if (Search(property.Value, inner, in wanted) is { } found)
                        return found;
                }
            }
            return null;
        }
    }
}

/// <summary>A piece of the file of the wrong shape. It gets its place in the file where the whole file is known.</summary>
sealed class UnexpectedJson(JsonElement element, string expected) : Exception($"must be {expected}")
{
    public JsonElement Element { get; } = element;

    public InvalidDataException Locate(JsonElement root) =>
        new($"Storyboard: {(PathOf(root) is { Length: > 0 } path ? path : "the file")} {Message}", this);

    string? PathOf(JsonElement root) => Element.IsAbsent() ? null : JsonShapes.PathOf(root, Element);
}
