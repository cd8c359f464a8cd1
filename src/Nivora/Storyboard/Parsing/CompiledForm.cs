/*
 * Reads a compiled storyboard back into a document, with System.Text.Json filling the objects'
 * fields directly. The public Read goes through six lists, and the generic Read deserializes each
 * element, checks and sorts its states and files it under its Id. Two hooks in the shared options
 * shape the values: SkipNulls keeps a field's initial value where the file says null, and
 * ChannelsReader builds colours. All six lists must be present, though each may be empty.
 */
using System.Globalization;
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
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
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

    /// <summary>
    /// Missing lists and elements of the wrong shape throw, while an object without states is
    /// dropped silently. A list that is null is not absent, so it gets past the first check and
    /// Elements rejects it.
    /// </summary>
    static void Read<TObject, TState>(JsonKeys root, string key, OrderedDictionary<string, TObject> map)
        where TObject : Object<TState> where TState : ObjectState
    {
        var list = root[key];
        if (list.IsAbsent())
            throw new InvalidDataException($"Storyboard: {key} is missing");
        foreach (var element in list.Elements())
        {
            // Only the element's own bytes are parsed. AsObject has ruled out a literal null, the
            // input for which Deserialize would return null.
            var loaded = JsonSerializer.Deserialize<TObject>(element.AsObject().Utf8, Fields)!;
            // SkipNulls guards fields, not the elements of an array, so a null state gets this
            // far. It must be caught before SetStates, which reads the Time of each state when
            // there are several.
            if (loaded.States.Any(state => state == null))
                throw new UnexpectedJson(element, "an object whose states are objects");
            // StartTime and FindStates index into States, so an object without any must not enter
            // the map. "states": null ends here too, as the field keeps its initial empty array.
            if (loaded.States.Length == 0)
                continue;

            // Not a plain reassignment: SetStates sorts by time, which the binary search in
            // FindStates relies on. States at 3, 1, 2 become 1, 2, 3.
            loaded.SetStates(loaded.States);
            // A later object with the same Id replaces the earlier one and takes over its position
            // in the map.
            map[loaded.Id] = loaded;
        }
    }

    /// <summary>
    /// Runs when the contract of a type is built, and wraps the setter of each property or field
    /// that has one.
    /// </summary>
    static void SkipNulls(JsonTypeInfo type)
    {
        foreach (var field in type.Properties)
        {
            if (field.Set is { } set)
            {
                // The wrapper calls the captured setter; going through field.Set here would call
                // the wrapper itself without end. A null for a Color field has already become
                // Color.Clear, so it is set and not skipped.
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
        /// <summary>
        /// Lets a null token reach Read, which turns it into Color.Clear.
        /// </summary>
        public override bool HandleNull => true;

        /// <summary>A channel is a number as elsewhere in the file, and of two with one name the later counts.</summary>
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null)
                return Color.Clear;
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("A colour must be an object of channels");

            // Colour channels default to 255 but alpha to 1, so {"R": "10", "A": false} gives 10,
            // 255, 255, 0.
            var (r, g, b, a) = (255f, 255f, 255f, 1f);
            // Ends on the closing brace of the colour, where the serializer expects a converter to
            // leave the reader.
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                // Names are compared exactly here, as the case-insensitive option covers only
                // fields that the serializer matches itself: "r" is passed over and R stays at
                // 255.
                if (name is not ("R" or "G" or "B" or "A"))
                {
                    // Passes over a whole nested object or array, so that the next Read lands on a
                    // name or on the closing brace.
                    reader.Skip();
                    continue;
                }

                // The name is one of the four by now, so the last arm of the second switch can
                // only be A. A null channel goes back to its fullest, even after an earlier value
                // of the same name.
                var value = reader.TokenType switch
                {
                    JsonTokenType.Null => (float?)null,
                    JsonTokenType.Number => (float)reader.GetDouble(),
                    JsonTokenType.String => Convert.ToSingle(reader.GetString(), CultureInfo.InvariantCulture),
                    JsonTokenType.True => 1,
                    JsonTokenType.False => 0,
                    _ => throw new JsonException($"The channel {name} must be a number"),
                };
                (r, g, b, a) = name switch
                {
                    "R" => (value ?? 255, g, b, a),
                    "G" => (r, value ?? 255, b, a),
                    "B" => (r, g, value ?? 255, a),
                    _ => (r, g, b, value ?? 1),
                };
            }
            return new Color(r, g, b, a);
        }

        /// <summary>
        /// Same channels in the same order as ChannelsConverter writes them.
        /// </summary>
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
