namespace Nivora.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/> on one line.</summary>
/// <param name="Size">The size of the largest of them.</param>
readonly record struct TextLine(int Start, int End, float Width, float Size, bool HasEllipsis = false);
