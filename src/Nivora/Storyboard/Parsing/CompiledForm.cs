using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Nivora.Storyboard.Controllers;
using Nivora.Storyboard.Lines;
using Nivora.Storyboard.Notes;
using Nivora.Storyboard.Sprites;
using Nivora.Storyboard.Texts;
using Nivora.Storyboard.Videos;
using Sprite = Nivora.Storyboard.Sprites.Sprite;

namespace Nivora.Storyboard.Parsing;

/// <summary>The form in which finished objects are written field by field, under the fields' own names.</summary>
static partial class CompiledForm
{
    /// <summary>A number may be written as a text, the case of a name does not count, and a null leaves a field as it is.</summary>
    static readonly JsonSerializerOptions Fields = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new ChannelsReader() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { SkipNulls } },
    };

    public static StoryboardDocument Read(JsonKeys root)
    {
        var document = new StoryboardDocument();
        Read<Text, TextState>(root, "texts", document.Texts);
        Read<Sprite, SpriteState>(root, "sprites", document.Sprites);
        Read<Video, VideoState>(root, "videos", document.Videos);
        Read<Line, LineState>(root, "lines", document.Lines);
        Read<Controller, ControllerState>(root, "controllers", document.Controllers);
        Read<NoteController, NoteControllerState>(root, "note_controllers", document.NoteControllers);
        return document;
    }

    static void Read<TObject, TState>(JsonKeys root, string key, OrderedDictionary<string, TObject> map)
        where TObject : Object<TState> where TState : ObjectState
    {
        var list = root[key];
        if (list.IsAbsent())
            throw new InvalidDataException($"Storyboard: {key} is missing");
        foreach (var element in list.Elements())
        {
            var loaded = element.AsObject().Deserialize<TObject>(Fields)!;
            if (loaded.States.Any(state => state == null))
                throw new UnexpectedJson(element, "an object whose states are objects");
            if (loaded.States.Length == 0)
                continue;

            loaded.SetStates(loaded.States);
            map[loaded.Id] = loaded;
        }
    }

    static void SkipNulls(JsonTypeInfo type)
    {
        foreach (var field in type.Properties)
        {
            if (field.Set is { } set)
            {
                field.Set = (owner, value) =>
                {
                    if (value != null)
                        set(owner, value);
                };
            }
        }
    }

    /// <summary>A colour by its channels. One that is left out is at its fullest; null is no colour.</summary>
    sealed class ChannelsReader : JsonConverter<Color>
    {
        public override bool HandleNull => true;

        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return Color.Clear;
            var json = new JsonKeys(JsonElement.ParseValue(ref reader).AsObject());
            return new Color(json["R"].ToFloat() ?? 255, json["G"].ToFloat() ?? 255, json["B"].ToFloat() ?? 255,
                json["A"].ToFloat() ?? 1);
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("A", value.A);
            writer.WriteNumber("B", value.B);
            writer.WriteNumber("G", value.G);
            writer.WriteNumber("R", value.R);
            writer.WriteEndObject();
        }
    }
}
