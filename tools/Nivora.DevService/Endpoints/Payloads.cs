/*
 * Turns a decrypted upload into a typed record, and turns each mismatch the serializer reports
 * into a refusal that carries its message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Nivora.DevService.Endpoints;

/// <summary>What an upload must hold: every key, spelt exactly, and none of them null.</summary>
static class Payloads
{
    /// <summary>
    /// A copy is needed because the shared Strict options are read-only. The policy makes MaxCombo
    /// match "maxCombo" and no other spelling.
    /// </summary>
    static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public static T Read<T>(JsonNode payload)
    {
        try
        {
            // Only a JSON null would give null here, and FinishUpload returns nothing but objects.
            return payload.Deserialize<T>(Strict)!;
        }
        catch (JsonException error)
        {
            throw Refusal.BadRequest(error.Message);
        }
    }

    public sealed record Play(
        int Score, double Accuracy, Details Details, string[] Mods, bool Ranked, string CharacterId, string Hash);

    public sealed record TierRun(
        double Completion, double Health, int Score, double AverageAccuracy, Details Details, string[] Mods, int MaxCombo,
        Play[] Records);

    public sealed record Details(int Perfect, int Great, int Good, int Bad, int Miss, int MaxCombo, Device Info);

    public sealed record Device(int ClientVersion, string Uuid, string Os, string Model);
}
