using System.Globalization;
using LiteDB;
using Newtonsoft.Json.Linq;

namespace Nivora.Core.Storage;

/// <summary>How objects become documents: so that what is read back is what was stored.</summary>
static class DatabaseMapper
{
    public static BsonMapper Create()
    {
        var mapper = new BsonMapper
        {
            EmptyStringToNull = false,
            TrimWhitespace = false,
            IncludeFields = true,
            ResolveMember = (_, _, member) =>
            {
                // A computed property could not be read back.
                if (member.Setter is null)
                    member.FieldName = null;
            },
        };
        mapper.RegisterType<Color>(color => color.ColorToString(), stored => stored.AsString.ToColor());
        mapper.RegisterType<JObject>(tree => Json.Write(tree), stored => (JObject)Json.Parse(stored.AsString));
        // The database's own dates lose the offset and everything below a millisecond.
        mapper.RegisterType<DateTimeOffset>(
            date => date.ToString("O", CultureInfo.InvariantCulture),
            stored => DateTimeOffset.Parse(stored.AsString, CultureInfo.InvariantCulture));
        return mapper;
    }
}
