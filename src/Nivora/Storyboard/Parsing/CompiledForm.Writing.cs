/*
 * Writes a storyboard document as a Newtonsoft tree in the shape that Read expects: a flag and one
 * array for each kind of object. Each map's values go through a new serializer, which leaves nulls
 * out, spells a colour by its channels and puts inherited fields first. The maps' keys are not
 * written apart, since Read takes them from each object's Id.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Nivora.Storyboard.Parsing;

static partial class CompiledForm
{
    /// <summary>
    /// Shared because a resolver caches the contracts it builds; a new one for each array would
    /// reflect over the same types again.
    /// </summary>
    static readonly BaseFieldsFirst Contracts = new();

    /// <summary>
    /// An empty map still gives an empty array, which matters because Read throws on a missing
    /// list.
    /// </summary>
    public static JObject Write(StoryboardDocument document) => new()
    {
        ["compiled"] = true,
        ["texts"] = Write(document.Texts.Values),
        ["sprites"] = Write(document.Sprites.Values),
        ["videos"] = Write(document.Videos.Values),
        ["lines"] = Write(document.Lines.Values),
        ["controllers"] = Write(document.Controllers.Values),
        ["note_controllers"] = Write(document.NoteControllers.Values),
    };

    static JArray Write(IEnumerable<Object> objects) => JArray.FromObject(objects, CreateSerializer());

    static JsonSerializer CreateSerializer() => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ContractResolver = Contracts,
        Converters = { new ChannelsConverter() },
    };

    sealed class BaseFieldsFirst : DefaultContractResolver
    {
        /// <summary>
        /// The sort is stable, so properties declared by the same type keep the order that the base
        /// resolver gave them.
        /// </summary>
        protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
            [.. base.CreateProperties(type, memberSerialization).OrderBy(property => Depth(property.DeclaringType))];

        /// <summary>
        /// Counts the steps up to the root: null is 0, System.Object is 1, and Object&lt;TState&gt;
        /// is one more than Object, so its properties follow those of Object.
        /// </summary>
        static int Depth(Type? type) => type == null ? 0 : 1 + Depth(type.BaseType);
    }

    /// <summary>A colour by its channels. One that is left out is at its fullest.</summary>
    sealed class ChannelsConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color?);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            if (reader.TokenType == JsonToken.Null)
                return objectType == typeof(Color) ? Color.Clear : null;

            // A missing channel and one that is null both convert to a null float, so {"R": 10}
            // gives 10, 255, 255 and alpha 1.
            var json = JObject.Load(reader);
            return new Color((float?)json["R"] ?? 255, (float?)json["G"] ?? 255, (float?)json["B"] ?? 255,
                (float?)json["A"] ?? 1);
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            // A Color? that has a value is boxed as a plain Color, so one cast serves both types.
            var (r, g, b, a) = (Color)value!;
            new JObject { ["A"] = a, ["B"] = b, ["G"] = g, ["R"] = r }.WriteTo(writer);
        }
    }
}
