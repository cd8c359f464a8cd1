using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>How a run of glyphs is drawn.</summary>
/// <param name="Thickened">Bold is wanted of a face that has none.</param>
/// <param name="Color">Null for the colour of the whole text.</param>
readonly record struct Pen(FontFace Face, float Size, bool Thickened, bool Slanted, SKColor? Color);
