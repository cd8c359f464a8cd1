using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Nivora.Core.Settings.Legacy;

/// <summary>
/// Reads the entries that the previous version stored with key and value enciphered. The weak cipher is that version's
/// format; nothing new is ever written in it. Without a passphrase and salt the layer is empty.
/// </summary>
sealed class SecuredPrefs(KeyValueStore store, string password, string salt)
{
    const int Iterations = 555;
    const int SaltSize = 32;
    const int BlockSize = 8;

    readonly byte[] saltBytes = Encoding.UTF8.GetBytes(salt);

    public string? GetString(string key) =>
        !store.IsEmpty && password != "" && Encrypt(key) is { } name && store.HasKey(name)
            ? Decrypt(store.GetString(name, ""))
            : null;

    public int? GetInt(string key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : null;

    public float? GetFloat(string key) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;

    /// <summary>The salt is fixed, so a name always enciphers to the same text and can be looked up.</summary>
    string? Encrypt(string plain)
    {
        if (saltBytes.Length != SaltSize)
        {
            Log.Error($"{nameof(SecuredPrefs)}: Could not encrypt. The salt must have {SaltSize} characters.");
            return null;
        }

        using var cipher = CipherFor(saltBytes);
        var encrypted = cipher.EncryptCbc(Encoding.UTF8.GetBytes(plain), saltBytes.AsSpan(0, BlockSize));
        return Convert.ToBase64String([.. saltBytes, .. encrypted]);
    }

    string? Decrypt(string encrypted)
    {
        try
        {
            var bytes = Convert.FromBase64String(encrypted);
            using var cipher = CipherFor(bytes.AsSpan(0, SaltSize));
            return Encoding.UTF8.GetString(cipher.DecryptCbc(bytes.AsSpan(SaltSize), bytes.AsSpan(0, BlockSize)));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or CryptographicException)
        {
            Log.Error($"{nameof(SecuredPrefs)}: Could not decrypt. {error.Message}");
            return null;
        }
    }

    DES CipherFor(ReadOnlySpan<byte> valueSalt)
    {
        var cipher = DES.Create();
        cipher.Key = Rfc2898DeriveBytes.Pbkdf2(password, valueSalt, Iterations, HashAlgorithmName.SHA1, BlockSize);
        return cipher;
    }
}
