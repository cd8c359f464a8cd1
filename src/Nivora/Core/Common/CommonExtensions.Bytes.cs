namespace Nivora.Core.Common;

public static partial class CommonExtensions
{
    /// <summary>The bytes that pairs of hexadecimal digits denote. The text may be a secret, so no error repeats it.</summary>
    public static byte[] HexToByteArray(this string hex) => hex.Length % 2 == 0
        ? Convert.FromHexString(hex)
        : throw new ArgumentException("The binary key cannot have an odd number of digits", nameof(hex));

    /// <summary>The low byte of each UTF-16 unit, which is how the game service hashes text. This is not UTF-8.</summary>
    public static byte[] ToByteArray(this string text) => [.. text.Select(unit => (byte)unit)];
}
