using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Core.Online;

/// <summary>One play, as it is uploaded. <paramref name="Hash"/> is the checksum of its chart.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record UploadRecord(
    int Score, double Accuracy, UploadDetails Details, string[] Mods, bool Ranked, string CharacterId, string Hash);
