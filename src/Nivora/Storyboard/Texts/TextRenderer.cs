/*
 * Writes a text object's current state into its label: colour, opacity and letter spacing are
 * eased towards the next state, while text, size, alignment and weight switch as a state takes
 * over. A value that comes out null leaves what the label already shows, so Clear has to put the
 * defaults back.
 */
using Nivora.Storyboard.Stage;

namespace Nivora.Storyboard.Texts;

sealed class TextRenderer(StoryboardRenderer main, Text text) : StageObjectRenderer<TextState, TextLabel>(main, text)
{
    const int MaxSize = 1000;

    static readonly TextStyle DefaultStyle = new(20)
    {
        Alignment = TextAlignment.MiddleCenter,
        Wrap = true,
        Overflow = TextOverflow.Visible,
    };

    static readonly Dictionary<string, TextAlignment> Alignments =
        Enum.GetValues<TextAlignment>().ToDictionary(alignment => alignment.ToString(), StringComparer.OrdinalIgnoreCase);

    public override void Clear()
    {
        base.Clear();
        (Graphic.Text, Graphic.Style, Graphic.Color, Element.Group.Alpha) = ("", DefaultStyle, Color.White, 0);
    }

    protected override TextLabel CreateGraphic() => new();

    protected override float HeightWhenFilling(float? height) => FillHeight;

    protected override void Apply(TextState from, TextState to, in StateEaser ease)
    {
        base.Apply(from, to, ease);
        Graphic.Color = ease.Color(from.Color, to.Color) ?? Graphic.Color;
        Element.Group.Alpha = ease.Float(from.Opacity, to.Opacity) ?? Element.Group.Alpha;
        if (from.Text != null)
            Graphic.Text = from.Text;

        var style = Graphic.Style;
        // A size of 0 becomes 1 and one of 5000 becomes 1000. Letter spacing of 50 becomes 0.5,
        // and null stays null through the division, so the old spacing remains. An unknown
        // alignment name also keeps the old value, but an undefined weight falls to Regular.
        Graphic.Style = style with
        {
            Size = from.Size is { } size ? Math.Clamp(size, 1, MaxSize) : style.Size,
            Alignment = from.Align != null && Alignments.TryGetValue(from.Align, out var alignment) ? alignment : style.Alignment,
            LetterSpacing = ease.Float(from.LetterSpacing, to.LetterSpacing) / 100 ?? style.LetterSpacing,
            Weight = from.FontWeight is not { } weight ? style.Weight : Enum.IsDefined(weight) ? weight : FontWeight.Regular,
        };
    }
}
