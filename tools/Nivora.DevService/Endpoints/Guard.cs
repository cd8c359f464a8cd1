using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Nivora.DevService.Data;
using Nivora.DevService.Testing;

namespace Nivora.DevService.Endpoints;

/// <summary>The service's side of tokens, request proofs and the two-step encrypted upload.</summary>
sealed class Guard(Func<DateTimeOffset> now)
{
    const int BlockSize = 16;
    const int SaltSize = 128;
    const int ProofLifetimeSeconds = 600;

    readonly ConcurrentDictionary<string, Player> tokens = [];
    readonly HashSet<string> spentProofs = [];
    readonly Dictionary<(Player Player, string Path), (byte[] Key, byte[] Salt)> openUploads = [];

    public byte[] ClientSecret { get; } = RandomNumberGenerator.GetBytes(256);

    public ConcurrentQueue<Upload> Uploads { get; } = [];

    public string IssueToken(Player player)
    {
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        tokens[token] = player;
        return token;
    }

    /// <summary>No header is a guest; a token that was never issued is refused.</summary>
    public Player? Identify(string? authorization) => authorization?.Split(' ') switch
    {
        null => null,
        ["JWT", var token] when tokens.TryGetValue(token, out var player) => player,
        _ => throw Refusal.Unauthorized("Your session has expired. Please sign in again."),
    };

    /// <summary>A proof is the time, encrypted under the first 32 bytes of the secret, and is good once.</summary>
    public void CheckProof(string proof)
    {
        var wellFormed = proof.Length == 68 && proof.StartsWith("dyn-") && proof[4..].All(char.IsAsciiHexDigitUpper);
        if (!wellFormed || !spentProofs.Add(proof)
            || !long.TryParse(Decrypt(ClientSecret[..32], Convert.FromHexString(proof[4..])), out var seconds)
            || Math.Abs(now().ToUnixTimeSeconds() - seconds) > ProofLifetimeSeconds)
        {
            throw Refusal.BadRequest("The request proof is not valid.");
        }
    }

    /// <summary>The first step: takes the client's salt and answers with a session key.</summary>
    public object BeginUpload(Call call)
    {
        var player = call.SignedIn;
        if (call.Request.Body.Length != SaltSize || call.Request.Headers["Content-Type"] != "application/octet-stream")
            throw Refusal.BadRequest("The transfer salt is malformed.");

        var key = RandomNumberGenerator.GetBytes(32);
        openUploads[(player, call.Request.Path)] = (key, call.Request.Body);
        return new { key = Convert.ToBase64String(key) };
    }

    /// <summary>The second step: decrypts the payload with a key that is bound to the player and to what was played.</summary>
    public JsonNode FinishUpload(Call call, string subject, string detail)
    {
        var player = call.SignedIn;
        if (!openUploads.Remove((player, call.Request.Path), out var session))
            throw Refusal.BadRequest("No upload was begun.");

        var names = (player.Id + subject + detail).Select(character => (byte)(character & 0xFF));
        var key = HMACSHA256.HashData(session.Key, (byte[])[.. ClientSecret, .. session.Salt, .. names]);
        try
        {
            var payload = JsonNode.Parse(Decrypt(key, call.Request.Body) ?? "") as JsonObject ?? throw new JsonException();
            Uploads.Enqueue(new Upload(call.Request.Path, player.Uid, payload.DeepClone()));
            return payload;
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The upload could not be decrypted.");
        }
    }

    /// <summary>AES-CBC with the IV in front. Null when the key is wrong.</summary>
    static string? Decrypt(byte[] key, byte[] message)
    {
        if (message.Length < 2 * BlockSize)
            return null;

        using var aes = Aes.Create();
        aes.Key = key;
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(message[BlockSize..], message[..BlockSize]));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
