using System.Globalization;
using System.Text;

namespace Nivora.Engine.Text;

/// <summary>What typesetting needs to know about writing systems.</summary>
static class Scripts
{
    const string NeverStartsLine = "、。，．：；！？）］｝〉》」』】〕’”ー々〜～…‥・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;!?)]}%";
    const string NeverEndsLine = "（［｛〈《「『【〔‘“([{";
    const char NoBreakSpace = '\u00A0', ZeroWidthSpace = '\u200B';

    public static bool IsHangul(int codePoint) =>
        codePoint is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF);

    public static bool HasKana(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (character is >= '\u3041' and <= '\u30FA')
                return true;
        }
        return false;
    }

    /// <summary>Whether a character belongs to the one before it, as accents and joiners do.</summary>
    public static bool Attaches(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>Whether a character is a space that may hang over the end of a line.</summary>
    public static bool IsBreakingSpace(char character) =>
        character == ZeroWidthSpace || (char.IsWhiteSpace(character) && character != NoBreakSpace);

    public static bool CanBreakBetween(char before, char after)
    {
        if (IsBreakingSpace(after) || after == NoBreakSpace)
            return false;
        if (IsBreakingSpace(before) || (before is '-' or '/' or '—' && char.IsLetter(after)))
            return true;

        return (BreaksAnywhere(before) || BreaksAnywhere(after))
            && !NeverStartsLine.Contains(after)
            && !NeverEndsLine.Contains(before);
    }

    static bool BreaksAnywhere(char character) =>
        character is (>= '\u2E80' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');
}
