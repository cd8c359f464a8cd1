using Newtonsoft.Json.Linq;

namespace Nivora.Testing;

/// <summary>The tables in assets/languages as they are written, without the game's fallbacks.</summary>
public static class ShippedTexts
{
    static readonly JsonLoadSettings Strict = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    /// <summary>The languages that the settings offer, by the names of their folders.</summary>
    public static string[] Codes =>
        [.. Enum.GetValues<Language>().Select(language => language.Code()).Distinct().Order(StringComparer.Ordinal)];

    /// <summary>A language's texts by key. Throws if a key is given twice, in one file or in two.</summary>
    public static Dictionary<string, string> Read(string code) =>
        Directory.GetFiles(Path.Join(TestHost.Repository, "assets", "languages", code), "*.json")
            .SelectMany(file => JObject.Parse(File.ReadAllText(file), Strict).Properties())
            .ToDictionary(text => text.Name, text => (string)text.Value!);
}
