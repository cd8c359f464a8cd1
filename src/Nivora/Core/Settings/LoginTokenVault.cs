using System.Security.Cryptography;
using System.Text;

namespace Nivora.Core.Settings;

/// <summary>
/// Encrypts the login token under a key that lives in a file of its own, so that neither the database nor a snapshot of it
/// gives the account away. Destroying the key makes every stored copy of the token worthless.
/// </summary>
sealed class LoginTokenVault(string folder)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;

    readonly string keyPath = Path.Join(folder, "login.key");

    /// <summary>Nonce, tag and cipher text, in that order.</summary>
    public byte[] Seal(string token)
    {
        var plain = Encoding.UTF8.GetBytes(token);
        var box = new byte[NonceSize + TagSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    /// <summary>The token, or null if it was sealed under another key: the player then has to sign in again.</summary>
    public string? Unseal(byte[]? box)
    {
        if (box is not { Length: >= NonceSize + TagSize } || ReadKey() is not { } key)
            return null;

        try
        {
            var plain = new byte[box.Length - NonceSize - TagSize];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(NonceSize + TagSize), box.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
    }

    public void DestroyKey() => File.Delete(keyPath);

    byte[]? ReadKey() => File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } key ? key : null;

    byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        SafeFile.Write(keyPath, stream => stream.Write(key), ownerOnly: true);
        return key;
    }
}
