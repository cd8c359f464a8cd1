using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Nivora.Storyboard.Parsing;

/// <summary>
/// An object or a state as the source form writes it. The keys that expansion and templates replace are kept beside the JSON, so
/// that it is never copied. Reading a key that is absent leaves the field as it is.
/// </summary>
readonly record struct StateJson(JObject Json)
{
    public JToken? Time { get; init; } = Json["time"];
    public JToken? RelativeTime { get; init; } = Json["relative_time"];
    public JToken? AddTime { get; init; } = Json["add_time"];
    public JToken? Note { get; init; } = Json["note"];
    public JToken? States { get; init; } = Json["states"];

    public JToken? this[string key] => Json[key];

    public void Read(string key, ref float? field) => field = (float?)Json[key] ?? field;

    public void Read(string key, ref int? field) => field = (int?)Json[key] ?? field;

    public void Read(string key, ref bool? field) => field = (bool?)Json[key] ?? field;

    public void Read(string key, ref string? field) => field = (string?)Json[key] ?? field;

    /// <summary>A text that is no colour is passed over.</summary>
    public void Read(string key, ref Color? field)
    {
        if ((string?)Json[key] is { } text && text.TryParseColor(out var color))
            field = color;
    }

    public void Read(string key, ref UnitFloat? field, ReferenceUnit unit, bool scaleToCanvas = false, bool span = false) =>
        field = Length(key, unit, scaleToCanvas, span) ?? field;

    /// <summary>A number in the given unit, or a text such as "noteX:0.5" that names its own.</summary>
    public UnitFloat? Length(string key, ReferenceUnit unit, bool scaleToCanvas = false, bool span = false)
    {
        if (Json[key] is not { } token)
            return null;
        if (token.Type is JTokenType.Integer or JTokenType.Float)
            return new UnitFloat((float)token, unit, scaleToCanvas, span);
        if (token.Type != JTokenType.String)
            throw token.Unexpected("a length");

        var parts = ((string)token!).Split(':');
        if (parts.Length > 1)
            unit = Enum.Parse<ReferenceUnit>(parts[0], ignoreCase: true);
        var value = float.Parse(parts[parts.Length > 1 ? 1 : 0], CultureInfo.InvariantCulture);
        return new UnitFloat(value, unit, scaleToCanvas, span);
    }

    /// <summary>A member of an enumeration, by its name in any case or by its number.</summary>
    public T? Name<T>(string key) where T : struct, Enum =>
        (string?)Json[key] is { } name ? Enum.Parse<T>(name, ignoreCase: true) : null;
}
