namespace Nivora.Core.Settings.Legacy;

/// <summary>Reads the forms in which the previous version kept values that the preference store cannot hold directly.</summary>
static class PrefsExtensions
{
    const byte StringArrayType = 3;

    public static bool GetBool(this KeyValueStore store, string key, bool defaultValue) =>
        store.HasKey(key) ? store.GetInt(key, 0) == 1 : defaultValue;

    public static Color GetColor(this KeyValueStore store, string key, Color defaultValue) =>
        store.HasKey(key) ? store.GetString(key, "").ToColor() : defaultValue;

    /// <summary>
    /// The form is Base64 of a type byte and one length byte per entry, a bar, and all entries joined. A malformed value is
    /// logged and reads as empty.
    /// </summary>
    public static string[] GetStringArray(this KeyValueStore store, string key)
    {
        if (!store.HasKey(key))
            return [];

        var text = store.GetString(key, "");
        var bar = text.IndexOf('|');
        var header = new byte[text.Length];
        if (bar < 4 || !Convert.TryFromBase64Chars(text.AsSpan(0, bar), header, out var headerLength) || headerLength == 0)
            return Malformed("Corrupt preference file for " + key);
        if (header[0] != StringArrayType)
            return Malformed(key + " is not a string array");

        var entries = new List<string>();
        var rest = text.AsSpan(bar + 1);
        foreach (var length in header.AsSpan(1..headerLength))
        {
            if (length > rest.Length)
                return Malformed("Corrupt preference file for " + key);

            entries.Add(rest[..length].ToString());
            rest = rest[length..];
        }
        return [.. entries];
    }

    static string[] Malformed(string message)
    {
        Log.Error(message);
        return [];
    }
}
