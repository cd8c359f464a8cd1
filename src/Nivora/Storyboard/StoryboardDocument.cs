using Newtonsoft.Json.Linq;
using Nivora.Gameplay.Charts;
using Nivora.Storyboard.Controllers;
using Nivora.Storyboard.Lines;
using Nivora.Storyboard.Notes;
using Nivora.Storyboard.Parsing;
using Nivora.Storyboard.Texts;
using Nivora.Storyboard.Videos;
using Sprite = Nivora.Storyboard.Sprites.Sprite;

namespace Nivora.Storyboard;

/// <summary>What a storyboard file holds, fully expanded: its objects by kind and id, in the order of their definition.</summary>
public sealed class StoryboardDocument
{
    public OrderedDictionary<string, Text> Texts { get; } = [];
    public OrderedDictionary<string, Sprite> Sprites { get; } = [];
    public OrderedDictionary<string, Video> Videos { get; } = [];
    public OrderedDictionary<string, Line> Lines { get; } = [];
    public OrderedDictionary<string, NoteController> NoteControllers { get; } = [];
    public OrderedDictionary<string, Controller> Controllers { get; } = [];
    public List<Trigger> Triggers { get; } = [];

    /// <summary>Reads the source form or the compiled one, and throws if anything in it is unsound. Safe on a worker.</summary>
    /// <param name="text">The file's content.</param>
    /// <param name="chart">The chart whose notes the file's selectors and time expressions mean.</param>
    public static StoryboardDocument Parse(string text, ChartModel chart)
    {
        using var json = new LenientJson(text);
        var root = json.Root;
        try
        {
            var keys = new JsonKeys(root.AsObject());
            return keys["compiled"].ToBool() == true ? CompiledForm.Read(keys) : new SourceParser(keys, chart).Parse();
        }
        catch (UnexpectedJson error)
        {
            throw error.Locate(root);
        }
    }

    /// <summary>The compiled form, which has neither templates nor triggers and needs no expansion.</summary>
    public JObject Compile() => CompiledForm.Write(this);

    /// <summary>The object of that id. Of several, in different kinds, the one that a trigger spawns.</summary>
    internal Object? Find(string id) =>
        Texts.GetValueOrDefault(id) ?? Sprites.GetValueOrDefault(id) ?? Lines.GetValueOrDefault(id)
        ?? Videos.GetValueOrDefault(id) ?? Controllers.GetValueOrDefault(id) ?? (Object?)NoteControllers.GetValueOrDefault(id);
}
