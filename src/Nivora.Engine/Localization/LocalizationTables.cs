using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Nivora.Engine.Localization;

/// <summary>
/// The texts of every language: all of <c>languages/CODE/*.json</c> merged, each file a flat map from keys to texts. A key
/// that the selected language lacks gets the English text, and failing that stands for itself. Any thread may look up.
/// </summary>
public sealed class LocalizationTables
{
    public const string English = "en";

    readonly string folder = Path.Combine(App.Current.Host.Folders.Assets, "languages");
    readonly ConcurrentDictionary<string, FrozenDictionary<string, string>> shipped = new();
    readonly ConcurrentDictionary<(string Language, string Key), string> corrections = new();

    public static LocalizationTables Current => App.Current.State<LocalizationTables>();

    /// <summary>The selected language's code, which is the name of its folder.</summary>
    public string Selected { get; private set; } = English;

    /// <summary>Raised when the texts on screen should be looked up again.</summary>
    public Event Changed { get; } = new();

    public void Select(string language)
    {
        if (Selected == language)
            return;

        Selected = language;
        Changed.Invoke();
    }

    public bool Has(string key) => Find(key) != null;

    /// <summary>Escapes are resolved before the arguments go in, so an argument may hold any character.</summary>
    public string Format(string key, params ReadOnlySpan<object?> arguments)
    {
        if (Find(key) is not { } text)
            return key;

        text = Regex.Unescape(text);
        return arguments.IsEmpty ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
    }

    /// <summary>Puts newer texts, by language and then by key, in place of the shipped ones until the game ends.</summary>
    /// <exception cref="FormatException">A text could not stand in for the shipped one. Nothing is applied.</exception>
    public void Apply(IReadOnlyDictionary<string, Dictionary<string, string>> sheet)
    {
        var texts = sheet
            .SelectMany(language => language.Value.Select(text => (Id: (language.Key, text.Key), text.Value)))
            .ToList();
        foreach (var ((_, key), text) in texts)
        {
            if (Table(English).TryGetValue(key, out var original) && ArgumentsOf(text) > ArgumentsOf(original))
                throw new FormatException($"The new text of {key} asks for more arguments than it gets");
        }
        foreach (var (id, text) in texts)
            corrections[id] = text;
        Changed.Invoke();
    }

    static int ArgumentsOf(string text)
    {
        try
        {
            return System.Text.CompositeFormat.Parse(Regex.Unescape(text)).MinimumArgumentCount;
        }
        catch (ArgumentException error)
        {
            throw new FormatException(error.Message, error);
        }
    }

    string? Find(string key) => Find(Selected, key) ?? Find(English, key);

    string? Find(string language, string key) =>
        corrections.GetValueOrDefault((language, key)) ?? Table(language).GetValueOrDefault(key);

    FrozenDictionary<string, string> Table(string language) => shipped.GetOrAdd(language, Read, folder);

    static FrozenDictionary<string, string> Read(string language, string folder)
    {
        var texts = new Dictionary<string, string>();
        var tables = new DirectoryInfo(Path.Combine(folder, language));
        foreach (var file in tables.Exists ? tables.GetFiles("*.json") : [])
            JsonConvert.PopulateObject(File.ReadAllText(file.FullName), texts);
        return texts.ToFrozenDictionary();
    }
}
