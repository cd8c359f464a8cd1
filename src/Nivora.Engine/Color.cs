namespace Nivora.Engine;

/// <summary>A colour with straight (not premultiplied) alpha. Channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    /// <summary>Transparent black, which is also the default value.</summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    public static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Mixes two colours; the amount is limited to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(amount, 0, 1)));

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>The nearest 0xAARRGGBB.</summary>
    public uint ToArgb()
    {
        var bytes = Vector4.Clamp(ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.W << 24 | (uint)bytes.X << 16 | (uint)bytes.Y << 8 | (uint)bytes.Z;
    }
}
