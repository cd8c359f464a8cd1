using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nivora.Engine.Files;

/// <summary>
/// Read-only preferences: integers, floats and texts by key, from a file that holds one JSON object. A key that is absent,
/// or holds another kind of value, reads as the default.
/// </summary>
public sealed class KeyValueStore(JObject values)
{
    public const string FileName = "preferences.json";

    public bool IsEmpty => values.Count == 0;

    /// <summary>The store kept in a folder. It is empty if there is none, or if it cannot be read.</summary>
    public static KeyValueStore Load(string folder)
    {
        var path = Path.Join(folder, FileName);
        if (!File.Exists(path))
            return new KeyValueStore([]);

        try
        {
            using var reader = new JsonTextReader(File.OpenText(path)) { DateParseHandling = DateParseHandling.None };
            return new KeyValueStore(JObject.Load(reader));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read {path} ({error.GetType().Name})");
            return new KeyValueStore([]);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) =>
        ValueOf(key) is long whole and >= int.MinValue and <= int.MaxValue ? (int)whole : defaultValue;

    public float GetFloat(string key, float defaultValue) => ValueOf(key) switch
    {
        long whole => whole,
        double number when float.IsFinite((float)number) => (float)number,
        _ => defaultValue,
    };

    public string GetString(string key, string defaultValue) => ValueOf(key) as string ?? defaultValue;

    object? ValueOf(string key) => (values[key] as JValue)?.Value;
}
