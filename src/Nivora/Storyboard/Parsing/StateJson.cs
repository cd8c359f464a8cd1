using System.Globalization;
using System.Text.Json;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// An object or a state as the source form writes it. The keys that expansion and templates replace are kept beside the JSON, so
/// that it is never copied; an absent one is a default element. Reading a key that is absent leaves the field as it is.
/// </summary>
readonly record struct StateJson(JsonKeys Keys)
{
    public StateJson(JsonValue json)
        : this(new JsonKeys(json))
    {
    }

    static readonly JsonKey TimeKey = new("time"), RelativeTimeKey = new("relative_time"), AddTimeKey = new("add_time");
    static readonly JsonKey NoteKey = new("note"), StatesKey = new("states");

    public JsonValue Time { get; init; } = Keys[TimeKey];
    public JsonValue RelativeTime { get; init; } = Keys[RelativeTimeKey];
    public JsonValue AddTime { get; init; } = Keys[AddTimeKey];

    readonly int? note;
    readonly bool expanded;

    /// <summary>The note that the object belongs to, if any: the one that expansion gave it, or else its own.</summary>
    public int? Note
    {
        get => expanded ? note : Keys[NoteKey].ToInt();
        init => (note, expanded) = (value, true);
    }

    public JsonValue States { get; init; } = Keys[StatesKey];

    public JsonValue this[JsonKey key] => Keys[key];

    public bool MayHaveAny(in JsonKeySet keys) => Keys.MayHaveAny(keys);

    public void Read(JsonKey key, ref float? field) => field = Keys[key].ToFloat() ?? field;

    public void Read(JsonKey key, ref int? field) => field = Keys[key].ToInt() ?? field;

    public void Read(JsonKey key, ref bool? field) => field = Keys[key].ToBool() ?? field;

    public void Read(JsonKey key, ref string? field) => field = Keys[key].ToText() ?? field;

    /// <summary>A text that is no colour is passed over.</summary>
    public void Read(JsonKey key, ref Color? field) => field = Color(key) ?? field;

    /// <summary>A text that is no colour is none. The usual "#RRGGBB" and "#RRGGBBAA" are read without making a text.</summary>
    public Color? Color(JsonKey key)
    {
        var token = Keys[key];
        if (token.ValueKind == JsonValueKind.String && token.Utf8 is [_, (byte)'#', .. var digits, _]
            && digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var hex))
            return digits.Length == 6 ? Engine.Color.FromRgb(hex).WithAlpha(1)
                : Engine.Color.FromRgb(hex >> 8).WithAlpha((hex & 0xFF) / 255f);
        return token.ToText() is { } text && text.TryParseColor(out var color) ? color : null;
    }

    /// <summary>A text that objects are likely to repeat, such as the picture of a sprite: it is made once.</summary>
    public string? RepeatedText(JsonKey key) => Keys.RepeatedText(key);

    public void Read(JsonKey key, ref UnitFloat? field, ReferenceUnit unit, bool scaleToCanvas = false, bool span = false) =>
        field = Length(key, unit, scaleToCanvas, span) ?? field;

    /// <summary>A number in the given unit, or a text such as "noteX:0.5" that names its own.</summary>
    public UnitFloat? Length(JsonKey key, ReferenceUnit unit, bool scaleToCanvas = false, bool span = false)
    {
        var token = Keys[key];
        switch (token.ValueKind)
        {
            case JsonValueKind.Undefined:
                return null;
            case JsonValueKind.Number:
                return new UnitFloat((float)token.GetDouble(), unit, scaleToCanvas, span);
            case not JsonValueKind.String:
                throw new UnexpectedJson(token, "a length");
        }

        var parts = token.GetString()!.Split(':');
        if (parts.Length > 1)
            unit = Enum.Parse<ReferenceUnit>(parts[0], ignoreCase: true);
        var value = float.Parse(parts[parts.Length > 1 ? 1 : 0], CultureInfo.InvariantCulture);
        return new UnitFloat(value, unit, scaleToCanvas, span);
    }

    /// <summary>A member of an enumeration, by its name in any case or by its number.</summary>
    public T? Name<T>(JsonKey key) where T : struct, Enum =>
        Keys[key].ToText() is { } name ? Enum.Parse<T>(name, ignoreCase: true) : null;
}
