using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>What markup says about one character. The default leaves it as the text's style has it.</summary>
/// <param name="Size">In units; 0 for the text's own.</param>
readonly record struct CharacterStyle(bool Bold, bool Italic, float Size, SKColor? Color);
