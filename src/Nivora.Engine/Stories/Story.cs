using Jint;
using Jint.Native;
using Nivora.Engine.Files;
using Nivora.Engine.Tasks;

namespace Nivora.Engine.Stories;

/// <summary>One reading of a compiled ink story: its lines with their tags, its choices and its variables.</summary>
/// <remarks>Any thread may use it, but only one at a time.</remarks>
public sealed class Story
{
    readonly Jint.Engine interpreter = InkRuntime.Start();

    /// <summary>Takes a good part of a second: in a running game, use <see cref="Load"/>.</summary>
    public Story(string json)
    {
        interpreter.SetValue("json", json).Execute("var story = new inkjs.Story(json);");
        GlobalTags = Texts("story.globalTags ?? []");
    }

    /// <summary>The tags at the top of the source. They also show among the first line's.</summary>
    public IReadOnlyList<string> GlobalTags { get; }

    public bool CanContinue => interpreter.Evaluate("story.canContinue").AsBoolean();

    public IReadOnlyList<string> CurrentTags => Texts("story.currentTags ?? []");

    public IReadOnlyList<string> CurrentChoices => Texts("story.currentChoices.map(choice => choice.text)");

    /// <summary>A variable that the story declares: a bool, a text or a number. Numbers are read as doubles.</summary>
    public object? this[string variable]
    {
        get => interpreter.Evaluate("name => story.variablesState.$(name)").Call(variable).ToObject();
        set => interpreter.Evaluate("(name, value) => story.variablesState.$(name, value)")
            .Call(variable, JsValue.FromObject(interpreter, value));
    }

    /// <summary>Reads stories/NAME.json from the game's assets, on a worker.</summary>
    public static Task<Story> Load(string name)
    {
        var path = SafePath.Child(Path.Combine(App.Current.Host.Folders.Assets, "stories"), name + ".json");
        return Worker.Run(() => new Story(File.ReadAllText(path)));
    }

    /// <summary>Goes on to the next line and returns its text.</summary>
    public string Continue() => interpreter.Evaluate("story.Continue() ?? ''").AsString();

    public void Choose(int index) => interpreter.Evaluate("index => story.ChooseChoiceIndex(index)").Call(index);

    string[] Texts(string expression) => [.. interpreter.Evaluate(expression).AsArray().Select(text => text.AsString())];
}
