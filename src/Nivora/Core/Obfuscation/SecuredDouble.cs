using System.Globalization;

namespace Nivora.Core.Obfuscation;

/// <summary>A number whose whole part, which must fit an <see cref="int"/>, is kept as a <see cref="SecuredInt"/>.</summary>
public readonly struct SecuredDouble(double value)
{
    readonly SecuredInt integer = (int)value;
    readonly double remainder = value - (int)value;

    public double Value => remainder + integer.Value;

    public static implicit operator SecuredDouble(double value) => new(value);

    public static implicit operator double(SecuredDouble secured) => secured.Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
