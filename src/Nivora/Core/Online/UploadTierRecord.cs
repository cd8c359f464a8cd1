using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Nivora.Core.Online;

/// <summary>One tier run, as it is uploaded, with a record for each stage.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record UploadTierRecord(
    double Completion, double Health, int Score, double AverageAccuracy, UploadDetails Details, string[] Mods, int MaxCombo,
    UploadRecord[] Records);
