using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nivora.Engine.Text;

/// <summary>One font file, ready to shape and draw. It never changes, so any thread may use it.</summary>
sealed class FontFace
{
    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new HarfBuzzSharp.Font(face);
        Shaper.SetFunctionsOpenType();
        IsBold = typeface.FontWeight >= (int)SKFontStyleWeight.SemiBold;
    }

    public SKTypeface Typeface { get; }
    public HarfBuzzSharp.Font Shaper { get; }
    public float UnitsPerEm { get; }
    public bool IsBold { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out _);
}
