namespace Nivora.Engine.Text;

/// <summary>A shaped glyph. Lengths are in units at the text's full size, with y downwards.</summary>
/// <param name="Character">The index of the first character that the glyph stands for.</param>
readonly record struct Glyph(ushort Id, int Character, float Advance, Vector2 Offset, Pen Pen);
