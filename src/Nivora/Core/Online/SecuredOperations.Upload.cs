using System.Buffers.Text;
using System.Security.Cryptography;
using Newtonsoft.Json;
using Nivora.Gameplay.Scoring;
using Nivora.Gameplay.Tiers;

namespace Nivora.Core.Online;

public static partial class SecuredOperations
{
    const int SaltBytes = 128;
    const double SaltTimeout = 15;

    public static Task<OnlinePlayerStateChange> UploadRecord(GameState gameState, UploadRecord uploadRecord)
    {
        var (level, chart) = (gameState.Level.Id, gameState.Difficulty.Id);
        return Upload($"/levels/{level}/charts/{chart}/records", uploadRecord, subject: level + chart);
    }

    public static Task<OnlinePlayerStateChange> UploadTierRecord(TierState tierState, UploadTierRecord uploadTierRecord) =>
        Upload($"{TierPath(tierState.Tier.Id)}/records", uploadTierRecord, subject: Season + tierState.Tier.Id);

    /// <summary>
    /// Trades a salt for a session key, then sends the payload under a key that only this player, with the secret, can make for
    /// this subject.
    /// </summary>
    static async Task<OnlinePlayerStateChange> Upload(EscapedPath path, object payload, string subject)
    {
        var (secret, json, salt) = (ClientSecret, Json.Write(payload), RandomNumberGenerator.GetBytes(SaltBytes));
        var request = Api.Request(path);
        Log.Info($"Posting to {Address.ForLog(request.Url)}");

        // Only the salt has a time limit of its own: the payload goes with the one every request has.
        var session = await Http.Json<UploadRecordSession>(
            request with { Method = HttpMethod.Post, Body = salt, Timeout = SaltTimeout });
        if (!Base64.IsValid(session.Key))
            throw new RequestException($"{request}: the upload session could not be read");

        var player = Context.OnlinePlayer.LastProfile?.User ?? throw new InvalidOperationException("Nobody is signed in.");
        byte[] bound = [.. secret, .. salt, .. (player.Id + subject).ToByteArray()];
        var key = HMACSHA256.HashData(Convert.FromBase64String(session.Key), bound);
        return await Http.Json<OnlinePlayerStateChange>(request with { Method = HttpMethod.Put, Body = Encrypt(json, key) });
    }

    sealed class UploadRecordSession
    {
        [JsonProperty("key"), JsonRequired] public string Key { get; set; } = "";
    }
}
