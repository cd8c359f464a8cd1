using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// One JSON object, with a sketch of the names it has. A state asks for each of the dozens of keys that its kind knows and most
/// are absent: the sketch answers those at once. Where the object was read into a <see cref="KeyTable"/>, a name that it holds
/// is found there by its number; otherwise it is looked for in the object.
/// </summary>
readonly struct JsonKeys
{
    /// <summary>The longest key that is looked up without a copy on the heap.</summary>
    const int ShortKey = 64;

    /// <summary>A bit of 128 for each name, in two halves.</summary>
    readonly ulong low, high;
    readonly JsonValue json;

    /// <summary>Where the values of the names that the code knows are, if the object was read into a table.</summary>
    readonly KeyTable? table;

    readonly int first, count;

    public JsonKeys(JsonValue json)
        : this(json, null)
    {
    }

    /// <summary>Notes the values of the names that the code knows in the table, which keeps them until it is released.</summary>
    public JsonKeys(JsonValue json, KeyTable? table)
    {
        this.json = json;
        this.table = table;
        first = table?.Count ?? 0;
        foreach (var value in json.EnumerateObject())
        {
            ref readonly var token = ref value.Token;
            if (token.Key == LenientJson.Token.Unreadable)
                throw new InvalidDataException("Storyboard: a name in an object is no text: its escapes stand for half a character");
            if (token.Bit < 64)
                low |= 1UL << token.Bit;
            else
                high |= 1UL << token.Bit;
            if (token.Key >= 0)
                table?.Add(token.Key, value);
        }
        count = (table?.Count ?? 0) - first;
    }

    /// <summary>The value, or a default element for a key that is absent. Of two properties with one name the later wins.</summary>
    public JsonValue this[JsonKey key]
    {
        get
        {
            var bit = key.Bit;
            if (((bit < 64 ? low : high) & 1UL << bit) == 0)
                return default;
            if (table != null && (key.Number != JsonKey.Unnumbered ? key.Number : KeyNames.Known.Find(key.Name, bit)) is >= 0 and var number)
            {
                for (var i = first + count - 1; i >= first; i--)
                {
                    if (table[i].Name == number)
                        return table[i].Value;
                }
                return default;
            }
            return Search(key.Name);
        }
    }

    /// <summary>Of two properties with one name the later wins.</summary>
    JsonValue Search(string key)
    {
        var found = default(JsonValue);
        Span<byte> utf8 = stackalloc byte[Encoding.UTF8.GetMaxByteCount(Math.Min(key.Length, ShortKey))];
        var plain = key.Length <= ShortKey && Encoding.UTF8.TryGetBytes(key, utf8, out var written) ? utf8[..written] : default;
        foreach (var value in json.EnumerateObject())
        {
            if (plain.IsEmpty || value.Token.NameIsEscaped ? value.Name == key : value.RawName.SequenceEqual(plain))
                found = value;
        }
        return found;
    }

    /// <summary>False where the object has none of the keys, which spares asking for each.</summary>
    public bool MayHaveAny(in JsonKeySet keys) => ((low & keys.Low) | (high & keys.High)) != 0;

    /// <summary>A text, which the table makes once for all the objects that repeat it.</summary>
    public string? RepeatedText(JsonKey key) => this[key] is var value && table != null ? table.Text(value) : value.ToText();
}

/// <summary>
/// A key that the code asks for. One that is asked for often is made once, with its number; a text that stands for a key is
/// numbered only where the sketch says that the object may have it.
/// </summary>
readonly struct JsonKey
{
    public const int Unnumbered = -2;

    public string Name { get; }

    public int Bit { get; }

    /// <summary>The number among the names that the code knows, -1 for none, or <see cref="Unnumbered"/>.</summary>
    public int Number { get; }

    public JsonKey(string name)
        : this(name, KeyNames.Bit(name.AsSpan())) => Number = KeyNames.Known.Find(name, Bit);

    JsonKey(string name, int bit) => (Name, Bit, Number) = (name, bit, Unnumbered);

    public static implicit operator JsonKey(string name) => new(name, KeyNames.Bit(name.AsSpan()));
}

/// <summary>Keys that are mostly absent together, by their bits in the sketch.</summary>
readonly struct JsonKeySet
{
    public ulong Low { get; }

    public ulong High { get; }

    public JsonKeySet(params ReadOnlySpan<JsonKey> keys)
    {
        foreach (var key in keys)
        {
            if (key.Bit < 64)
                Low |= 1UL << key.Bit;
            else
                High |= 1UL << key.Bit;
        }
    }
}

/// <summary>
/// The values of the objects being read, by the numbers of their names. Objects are read one inside another, so the table is a
/// stack: an object's values are released when the next one at its level is read.
/// </summary>
sealed class KeyTable
{
    Entry[] entries = new Entry[64];

    public int Count { get; private set; }

    /// <summary>The texts last made, each with its JSON, in a slot by a hash of that.</summary>
    readonly (byte[] Json, string Text)[] texts = new (byte[], string)[64];

    public ref readonly Entry this[int index] => ref entries[index];

    /// <summary>The text of a value, the same one for each value of the same short JSON.</summary>
    public string? Text(JsonValue value)
    {
        if (value.ValueKind != JsonValueKind.String || value.Utf8 is not { Length: <= 130 } json)
            return value.ToText();
        var hash = json.Length;
        foreach (var c in json)
            hash = hash * 31 + c;
        ref var cached = ref texts[hash & (texts.Length - 1)];
        if (cached.Json == null || !json.SequenceEqual(cached.Json))
            cached = (json.ToArray(), value.GetString()!);
        return cached.Text;
    }

    public void Add(int name, JsonValue value)
    {
        if (Count == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        entries[Count++] = new Entry(name, value);
    }

    /// <summary>Forgets the values noted since the table held that many.</summary>
    public void Release(int count) => Count = Math.Min(Count, count);

    /// <summary>A value under the number of its name.</summary>
    public readonly record struct Entry(int Name, JsonValue Value);
}

/// <summary>The names of the keys that the code knows, numbered. Any other is looked for in its object.</summary>
static class KeyNames
{
    public static readonly Names Known = new([
        "add_time", "align", "arcade", "arcade_contrast", "arcade_intensity", "arcade_interference_size",
        "arcade_interference_speed", "artifact", "artifact_colorisation", "artifact_intensity", "artifact_noise",
        "artifact_parasite", "background_dim", "bloom", "bloom_intensity", "brightness", "chromatic", "chromatic_end",
        "chromatic_intensity", "chromatic_start", "chromatical", "chromatical_fade", "chromatical_intensity", "chromatical_speed",
        "color", "color_adjustment", "color_filter", "color_filter_color", "combo", "contrast", "destroy", "direction", "dream",
        "dream_intensity", "dx", "dy", "easing", "end", "fill_color", "fill_width", "fisheye", "fisheye_intensity", "focus",
        "focus_color", "focus_intensity", "focus_size", "focus_speed", "font", "font_weight", "fov", "glitch", "glitch_intensity",
        "gray_scale", "gray_scale_intensity", "height", "hitbox_multiplier", "hold_direction", "id", "layer", "letter_spacing",
        "max_x", "min_x", "noise", "noise_intensity", "note", "note_fill_colors", "note_opacity_multiplier", "note_ring_color",
        "notes", "opacity", "opacity_multiplier", "order", "override_fill_color", "override_ring_color", "override_rot_x",
        "override_rot_y", "override_rot_z", "override_scanline_pos", "override_x", "override_y", "override_z", "parent_id", "path",
        "perspective", "pos", "preserve_aspect", "radial_blur", "radial_blur_intensity", "relative_time", "reset", "ring_color",
        "rot_x", "rot_y", "rot_z", "saturation", "scale", "scale_x", "scale_y", "scanline_color", "scanline_opacity",
        "scanline_pos", "scanline_smoothing", "score", "sepia", "sepia_intensity", "shockwave", "shockwave_speed", "size",
        "size_multiplier", "spawn", "start", "states", "storyboard_opacity", "style", "tape", "target_id", "template", "text",
        "time", "type", "ui_opacity", "uses", "vignette", "vignette_color", "vignette_end", "vignette_intensity", "vignette_start",
        "width", "x", "x_multiplier", "y", "y_multiplier", "z",
    ]);

    /// <summary>
    /// The same for a name in UTF-8 and as text, where it is ASCII. These weights spread the keys that states know over 98 of
    /// the 128 bits.
    /// </summary>
    public static int Bit(ReadOnlySpan<byte> name) =>
        name.IsEmpty ? 0 : (name.Length * 17 + name[0] * 3 + (name.Length > 1 ? name[1] : 0) + name[^1] * 13) & 127;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Bit(ReadOnlySpan<char> name) =>
        name.IsEmpty ? 0
            : (name.Length * 17 + (name[0] & 0xFF) * 3 + (name.Length > 1 ? name[1] & 0xFF : 0) + (name[^1] & 0xFF) * 13) & 127;

    /// <summary>Names with their numbers, found by their bits in the sketch.</summary>
    public sealed class Names
    {
        readonly string[] text;
        readonly int[][] byBit = new int[128][];

        /// <summary>The same in UTF-8, beside their numbers, so that a name from the file is found in one look at its bit.</summary>
        readonly (byte[] Utf8, int Number)[][] utf8ByBit = new (byte[], int)[128][];

        public Names(string[] names)
        {
            text = names;
            for (var bit = 0; bit < byBit.Length; bit++)
            {
                byBit[bit] = [.. Enumerable.Range(0, names.Length).Where(number => Bit(names[number].AsSpan()) == bit)];
                utf8ByBit[bit] = Array.ConvertAll(byBit[bit], number => (Encoding.UTF8.GetBytes(names[number]), number));
            }
        }

        /// <summary>The number of a name; -1 for one that the code does not know.</summary>
        public int Find(string name, int bit)
        {
            foreach (var number in byBit[bit])
            {
                if (ReferenceEquals(text[number], name) || text[number] == name)
                    return number;
            }
            return -1;
        }

        public int Find(ReadOnlySpan<byte> name, int bit)
        {
            foreach (var (utf8, number) in utf8ByBit[bit])
            {
                if (name.SequenceEqual(utf8))
                    return number;
            }
            return -1;
        }
    }
}
