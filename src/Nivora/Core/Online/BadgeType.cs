/*
 * Sorts badges into kinds that JSON carries by member name.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Nivora.Core.Online;

[JsonConverter(typeof(StringEnumConverter))]
public enum BadgeType
{
    Achievement,
    Event,
}
