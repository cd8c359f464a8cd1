using System.Globalization;

namespace Nivora.Core.Obfuscation;

/// <summary>An integer whose bit pattern is not kept in memory, where a cheat tool would search for it.</summary>
public readonly struct SecuredInt(int value)
{
    readonly ulong magnitude = Obfuscator.Obfuscate(value < 0 ? -value : value);
    readonly bool isNegative = value < 0;

    // No text packs to 0, so that marks a field that was never assigned.
    public int Value => magnitude == 0 ? 0 : (isNegative ? -1 : 1) * Obfuscator.Deobfuscate(magnitude);

    public static implicit operator SecuredInt(int value) => new(value);

    public static implicit operator int(SecuredInt secured) => secured.Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
