using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// One JSON object, with a sketch of the names it has. A state asks for each of the dozens of keys that its kind knows and most
/// are absent: the sketch answers those at once, and only a name that it may hold is looked for in the object.
/// </summary>
readonly struct JsonKeys
{
    /// <summary>The longest key that is looked up without a copy on the heap.</summary>
    const int ShortKey = 64;

    /// <summary>A bit of 128 for each name, in two halves.</summary>
    readonly ulong low, high;

    public JsonKeys(JsonElement json)
    {
        Json = json;
        foreach (var property in json.EnumerateObject())
        {
            var name = JsonMarshal.GetRawUtf8PropertyName(property);
            var bit = name.Contains((byte)'\\') ? Bit(property.Name.AsSpan()) : Bit(name);
            if (bit < 64)
                low |= 1UL << bit;
            else
                high |= 1UL << bit;
        }
    }

    public JsonElement Json { get; }

    /// <summary>The value, or a default element for a key that is absent. Of two properties with one name the later wins.</summary>
    public JsonElement this[string key]
    {
        get
        {
            var bit = Bit(key.AsSpan());
            if (((bit < 64 ? low : high) & 1UL << bit) == 0)
                return default;
            if (key.Length > ShortKey || !Ascii.IsValid(key))
                return Json.TryGetProperty(key, out var named) ? named : default;
            Span<byte> utf8 = stackalloc byte[key.Length];
            Ascii.FromUtf16(key, utf8, out _);
            return Json.TryGetProperty(utf8, out var value) ? value : default;
        }
    }

    /// <summary>The same for a name in UTF-8 and as text, where it is ASCII.</summary>
    static int Bit(ReadOnlySpan<byte> name) =>
        name.IsEmpty ? 0 : (name.Length * 7 + name[0] * 3 + name[^1] * 11 + name[name.Length / 2] * 5) & 127;

    static int Bit(ReadOnlySpan<char> name) =>
        name.IsEmpty ? 0
            : (name.Length * 7 + (name[0] & 0xFF) * 3 + (name[^1] & 0xFF) * 11 + (name[name.Length / 2] & 0xFF) * 5) & 127;
}
