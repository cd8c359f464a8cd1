using System.Runtime.InteropServices;
using System.Text.Json;
using Nivora.Gameplay.Charts;
using Nivora.Storyboard.Controllers;
using Nivora.Storyboard.Lines;
using Nivora.Storyboard.Notes;
using Nivora.Storyboard.Sprites;
using Nivora.Storyboard.Texts;
using Nivora.Storyboard.Videos;
using Sprite = Nivora.Storyboard.Sprites.Sprite;

namespace Nivora.Storyboard.Parsing;

/// <summary>Reads the form that authors write. Their files depend on each of its oddities, so none may be straightened.</summary>
sealed class SourceParser(JsonKeys root, ChartModel chart)
{
    /// <summary>States nest without end where a template names itself.</summary>
    const int MaxDepth = 100;

    readonly Dictionary<string, StateJson> templates = [];

    /// <summary>The templates' values stay at the bottom of its table, below those of the objects and states being read.</summary>
    readonly Expander expander = new(chart, new KeyTable());
    readonly TimeExpressions times = new(chart);
    readonly BenchmarkTimer timer = new("Storyboard parsing");
    readonly Random random = new();

    /// <summary>The time of the controllers that give none.</summary>
    static readonly JsonValue Zero = new LenientJson("0").Root;

    static readonly JsonKey ResetKey = new("reset"), TemplateKey = new("template");
    static readonly JsonKey IdKey = new("id"), TargetIdKey = new("target_id"), ParentIdKey = new("parent_id");

    public StoryboardDocument Parse()
    {
        if (root["templates"] is { ValueKind: not JsonValueKind.Undefined } named)
        {
            foreach (var template in named.AsObject().EnumerateObject())
                templates[template.Name!] = new StateJson(new JsonKeys(template.AsObject(), expander.Table));
        }

        // The order counts, since "$note" carries over.
        var document = new StoryboardDocument();
        ParseStateObjects<Text, TextState>("texts", document.Texts, "Text");
        ParseStateObjects<Sprite, SpriteState>("sprites", document.Sprites, "Sprite");
        ParseStateObjects<Video, VideoState>("videos", document.Videos, "Videos");
        ParseStateObjects<Line, LineState>("lines", document.Lines, "Lines");
        ParseStateObjects<NoteController, NoteControllerState>("note_controllers", document.NoteControllers, "NoteController", Zero);
        ParseStateObjects<Controller, ControllerState>("controllers", document.Controllers, "Controller", Zero);
        timer.Time();

        foreach (var trigger in root["triggers"].Elements())
            document.Triggers.Add(Trigger.LoadTrigger(new StateJson(trigger.AsObject())));
        return document;
    }

    void ParseStateObjects<TObject, TState>(
        string key, OrderedDictionary<string, TObject> map, string section, JsonValue defaultTime = default)
        where TObject : Object<TState>, new() where TState : ObjectState, new()
    {
        var list = root[key];
        if (list.ValueKind == JsonValueKind.Array)
            map.EnsureCapacity(list.GetArrayLength());

        // One list gathers the states of each object in turn, which keeps each to a single array of its own.
        List<TState> states = [];
        foreach (var json in expander.Expand(list))
        {
            var loaded = new TObject();
            LoadStates(states, json.Time.IsAbsent() ? json with { Time = defaultTime } : json);
            loaded.SetStates(CollectionsMarshal.AsSpan(states));
            Identify(loaded, json);
            if (!map.TryAdd(loaded.Id, loaded))
                Log.Error("Storyboard: Redefinition of element " + loaded.Id);
        }
        timer.Time(section);
    }

    void Identify(Object loaded, in StateJson json)
    {
        var (id, targetId, parentId) = (json[IdKey].ToText(), json[TargetIdKey].ToText(), json[ParentIdKey].ToText());
        if (targetId != null && id != null)
            throw new ArgumentException("Storyboard: A stage object cannot have both id and target_id");
        if (targetId != null && parentId != null)
            throw new ArgumentException("Storyboard: A stage object cannot have both target_id and parent_id");

        loaded.Id = times.Substitute(id) ?? RandomId();
        loaded.TargetId = times.Substitute(targetId);
        loaded.ParentId = times.Substitute(parentId);
        if (loaded.ParentId == loaded.Id)
            throw new ArgumentException($"Storyboard: {loaded.Id} cannot be its own parent");
    }

    /// <summary>
    /// Sixty-four random bits in hexadecimal: among the objects of even a huge storyboard, two alike are all but impossible, and
    /// a name this short is quick to make and to look up.
    /// </summary>
    string RandomId()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        random.NextBytes(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    void LoadStates<TState>(List<TState> states, StateJson json) where TState : ObjectState, new()
    {
        var first = CreateState<TState>(null, ref json);
        var ownTime = times.ParseTime(json);

        // An object without states of its own has just been lent the template's, and so gets them twice.
        states.Clear();
        states.Add(first);
        if (TemplateOf(json) is { States.ValueKind: not JsonValueKind.Undefined } template)
            AddStates(states, first, template, ownTime, depth: 0);
        AddStates(states, first, json, ownTime, depth: 0);
    }

    void AddStates<TState>(List<TState> states, TState baseState, in StateJson owner, float? fallbackTime, int depth)
        where TState : ObjectState, new()
    {
        var baseTime = times.ParseTime(owner) ?? fallbackTime ?? ObjectState.NoTime;
        if (owner.States.IsAbsentOrNull())
            return;
        if (depth > MaxDepth)
            throw new InvalidDataException("Storyboard: states nest too deeply. Does a template name itself?");

        var previousTime = baseTime;
        foreach (var expanded in expander.Expand(owner.States))
        {
            var json = expanded;
            var state = CreateState(baseState, ref json);

            // An inherited time counts too, which is why a chain of relative times adds up.
            if (state.Time != ObjectState.NoTime)
                baseTime = state.Time;
            if (json.RelativeTime.ToFloat() is { } relative)
                (state.RelativeTime, state.Time) = (relative, baseTime + relative);
            if (json.AddTime.ToFloat() is { } added)
                (state.AddTime, state.Time) = (added, previousTime + added);

            states.Add(state);
            (baseState, previousTime) = (state, state.Time);
            if (!json.States.IsAbsent())
                AddStates(states, state, json, fallbackTime, depth + 1);
        }
    }

    /// <summary>
    /// Builds a state on another. The JSON is lent the timing and the states of its template where it has none.
    /// </summary>
    TState CreateState<TState>(TState? baseState, ref StateJson json) where TState : ObjectState, new()
    {
        if (json[ResetKey].ToBool() == true)
            baseState = null;
        var state = (TState?)baseState?.Copy() ?? new TState();
        if (TemplateOf(json) is { } template)
        {
            json = json with
            {
                RelativeTime = json.RelativeTime.IsAbsent() ? template.RelativeTime : json.RelativeTime,
                AddTime = json.AddTime.IsAbsent() ? template.AddTime : json.AddTime,
                States = json.States.IsAbsent() ? template.States : json.States,
            };
            Read(state, template, baseState);
        }
        Read(state, json, baseState);
        return state;
    }

    void Read(ObjectState state, in StateJson json, ObjectState? baseState)
    {
        state.Time = times.ParseTime(json) ?? state.Time;
        state.Read(json, baseState);
    }

    StateJson? TemplateOf(in StateJson json) => json[TemplateKey].ToText() is not { } name ? null
        : templates.TryGetValue(name, out var template) ? template
        : throw new InvalidDataException($"Storyboard: Template \"{name}\" does not exist");
}
