/*
 * Holds one state of a text object as read from JSON, where a null field tells the renderer to
 * leave that property alone.
 */
using Nivora.Storyboard.Parsing;
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Texts;

public sealed class TextState : StageObjectState
{
    public string? Align;
    public Color? Color;

    /// <summary>Kept, but without effect.</summary>
    public string? Font;
    public int? Size;
    public string? Text;

    /// <summary>In hundredths of the size.</summary>
    public float? LetterSpacing;

    /// <summary>Unlike the rest, this is not inherited.</summary>
    public FontWeight? FontWeight;

    internal override void Read(in StateJson json, ObjectState? baseState)
    {
        base.Read(json, baseState);
        json.Read("text", ref Text);
        // A text wholly in brackets is a key to look up: "[intro]" is replaced by what Get returns
        // for "intro".
        if (Text is ['[', .. var key, ']'])
            Text = key.Get();
        json.Read("font", ref Font);
        json.Read("color", ref Color);
        json.Read("size", ref Size);
        json.Read("align", ref Align);
        json.Read("letter_spacing", ref LetterSpacing);
        // Assigned outright instead of by ref, so an earlier value never survives.
        FontWeight = json.Name<FontWeight>("font_weight");
    }
}
