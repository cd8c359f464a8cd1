using System.Globalization;

namespace Nivora.Engine.Ui.Fields;

/// <summary>
/// One line of text with a caret and a selection. The caret never stands inside a character as a reader sees it.
/// </summary>
sealed class LineEditor
{
    public string Text { get; private set; } = "";
    public FieldContent Content { get; set; }
    public int MaxLength { get; set; } = 1024;
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool select = false)
    {
        Caret = index;
        if (!select)
            Anchor = index;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <param name="direction">-1 for left, 1 for right.</param>
    public void Move(int direction, bool byWord, bool select)
    {
        if (!select && Caret != Anchor)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd);
        else
            MoveTo(Neighbour(direction, byWord), select);
    }

    /// <summary>Removes the selection, or else what lies beside the caret.</summary>
    public void Delete(int direction, bool byWord)
    {
        if (Caret == Anchor)
            Anchor = Neighbour(direction, byWord);
        Insert("");
    }

    /// <summary>Replaces the selection with as much of the text as the field accepts.</summary>
    public void Insert(string text)
    {
        var (before, after) = (Text[..SelectionStart], Text[SelectionEnd..]);
        var accepted = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var typed = Content == FieldContent.Decimal && rune.Value == ',' ? "." : rune.ToString();
            if (before.Length + typed.Length + after.Length > MaxLength)
                break;
            if (Accepts(before, typed[0], after))
                (before, accepted) = (before + typed, true);
        }
        if (accepted || text.Length == 0)
        {
            Text = before + after;
            MoveTo(before.Length);
        }
    }

    /// <summary>The caret's next place to the right of <paramref name="index"/>.</summary>
    public int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    int Before(int index)
    {
        var place = 0;
        while (place < index && After(place) < index)
            place = After(place);
        return place;
    }

    int Neighbour(int direction, bool byWord)
    {
        if (!byWord)
            return direction < 0 ? Before(Caret) : After(Caret);

        // Jumping by words would give away where a password has spaces.
        if (Content == FieldContent.Password)
            return direction < 0 ? 0 : Text.Length;
        if (direction < 0)
            return Text.AsSpan(0, Caret).TrimEnd(' ').LastIndexOf(' ') + 1;

        var rest = Text.AsSpan(Caret).TrimStart(' ');
        var space = rest.IndexOf(' ');
        return space < 0 ? Text.Length : Text.Length - rest.Length + space;
    }

    bool Accepts(string before, char character, string after)
    {
        if (Content != FieldContent.Decimal)
            return !char.IsControl(character);
        if (after.StartsWith('-'))
            return false;

        return character switch
        {
            '-' => before.Length == 0,
            '.' => !before.Contains('.') && !after.Contains('.'),
            _ => char.IsAsciiDigit(character),
        };
    }
}
