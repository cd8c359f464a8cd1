namespace Nivora.Core.Obfuscation;

/// <summary>
/// Writes a number as eight letters and digits: its base-40 digits in a private alphabet, padded with dummy characters.
/// The text is packed into a <see cref="ulong"/>, a byte to a character, so that neither direction allocates.
/// </summary>
public static class Obfuscator
{
    const int Length = sizeof(ulong);
    const uint Seed = 7919;

    static ReadOnlySpan<byte> Digits => "qW3eRt7YuI0oPaS5dFgH9jKlZx1CvBnM2QwErTyU"u8;

    static ReadOnlySpan<byte> Dummies => "iOpAsDfGhJkLzXcVbNm468"u8;

    public static ulong Obfuscate(int value)
    {
        if (value < 0)
            throw new InvalidOperationException("Negative values are not supported.");

        Span<byte> text = stackalloc byte[Length];
        var length = 0;
        do
        {
            Insert(text, ref length, 0, Digits[value % Digits.Length]);
            value /= Digits.Length;
        }
        while (value > 0);

        while (length < Length)
        {
            var hash = StableHash(text[..length]);
            var mixed = Seed ^ hash;
            var index = (int)(mixed % length) + (hash % Seed % 3 > length / 2 ? 1 : 0);
            Insert(text, ref length, index, Dummies[(int)(mixed % Dummies.Length)]);
        }

        return BitConverter.ToUInt64(text);
    }

    /// <summary>The number in the text, or -1 when the text holds no digit or a character of neither set.</summary>
    public static int Deobfuscate(ulong packed)
    {
        Span<byte> text = stackalloc byte[Length];
        BitConverter.TryWriteBytes(text, packed);
        var value = -1;
        foreach (var character in text)
        {
            var digit = Digits.IndexOf(character);
            if (digit >= 0)
                value = Math.Max(value, 0) * Digits.Length + digit;
            else if (!Dummies.Contains(character))
                return -1;
        }

        return value;
    }

    static void Insert(Span<byte> text, ref int length, int index, byte character)
    {
        text[index..length].CopyTo(text[(index + 1)..]);
        text[index] = character;
        length++;
    }

    static uint StableHash(ReadOnlySpan<byte> text)
    {
        int even = 5381, odd = 5381;
        for (var i = 0; i < text.Length; i += 2)
        {
            even = (even * 33) ^ text[i];
            if (i + 1 < text.Length)
                odd = (odd * 33) ^ text[i + 1];
        }

        return (uint)Math.Abs((long)(even + odd * 1566083941));
    }
}
