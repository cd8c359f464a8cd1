using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using Nivora.Levels;

namespace Nivora.Core.Online;

/// <summary>
/// What binds requests and results to the genuine client. Neither the secret, nor anything derived from it, nor a payload is
/// ever logged.
/// </summary>
public static partial class SecuredOperations
{
    /// <summary>The season in every tier request.</summary>
    public const string Season = "alpha";

    const int SecretBytes = 256;
    const int KeyBytes = 32;
    const int IvBytes = 16;

    /// <summary>A game without the secret cannot talk to the service, which to its callers is a failed request.</summary>
    static byte[] ClientSecret =>
        Deployment.Current.ClientSecret is { Length: 2 * SecretBytes } digits && digits.All(char.IsAsciiHexDigit)
            ? digits.HexToByteArray()
            : throw new RequestException("The deployment has no client secret.") { IsNetworkError = true };

    /// <summary>The SHA-256 of a chart's file and then of its storyboard, if there is one, in upper-case hexadecimal.</summary>
    /// <exception cref="FileNotFoundException">The level's folder does not hold the chart.</exception>
    public static string CalculateChartChecksum(Level level, Difficulty difficulty)
    {
        var section = level.Meta.GetChartSection(difficulty.Id);
        var chart = level.FindFile(section?.Path) ?? throw new FileNotFoundException($"{level.Id} has no {difficulty.Id} chart.");

        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        digest.AppendData(File.ReadAllBytes(chart));
        if (level.FindFile((section?.Storyboard ?? new()).Path) is { } storyboard)
            digest.AppendData(File.ReadAllBytes(storyboard));

        return Convert.ToHexString(digest.GetHashAndReset());
    }

    /// <summary>A fresh request proof: the time, encrypted under the start of the secret. Each is good for one request.</summary>
    /// <exception cref="RequestException">The deployment has no client secret.</exception>
    public static string GetCaptcha()
    {
        var seconds = Clock.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        return "dyn-" + Convert.ToHexString(Encrypt(seconds, ClientSecret[..KeyBytes]));
    }

    /// <summary>The payload's members and a fresh proof.</summary>
    /// <inheritdoc cref="GetCaptcha" path="/exception"/>
    public static JObject WithCaptcha(object payload)
    {
        var body = JObject.FromObject(payload);
        body["captcha"] = GetCaptcha();
        return body;
    }

    internal static EscapedPath TierPath(string tierId) => $"/seasons/{Season}/tiers/{tierId}";

    /// <summary>AES-256 in CBC mode, with a fresh IV in front.</summary>
    static byte[] Encrypt(string text, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var iv = RandomNumberGenerator.GetBytes(IvBytes);
        return [.. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv, PaddingMode.PKCS7)];
    }
}
