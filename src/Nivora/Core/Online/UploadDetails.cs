using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Core.Online;

/// <summary>The grade counts of an uploaded play or run, and the device that it was played on.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record UploadDetails(int Perfect, int Great, int Good, int Bad, int Miss, int MaxCombo, UploadDetails.Device Info)
{
    [JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
    public sealed record Device(int ClientVersion, string Uuid, string Os, string Model);
}
