namespace Nivora.Ui.Controls;

/// <summary>A label that is bold and marked by an accent line when it is chosen, and faded when it is not.</summary>
/// <param name="label">A localization key, or else the text itself.</param>
/// <param name="stacked">The line stands at the left of the label instead of under it.</param>
public sealed class TabLook(string label, bool stacked) : ChoiceLook
{
    const float Faded = 0.3f, LineWidth = 6, StackedHeight = 88;

    Shape line = null!;
    TextLabel text = null!;

    public override void Show(bool chosen, float duration)
    {
        text.Weight = chosen ? FontWeight.Bold : FontWeight.Regular;
        text.TweenAlpha(chosen ? 1 : Faded, duration);
        line.TweenAlpha(chosen ? 1 : 0, duration);
    }

    protected override void Build()
    {
        var mark = Use(out line, new Shape { Color = Theme.AccentColor.WithAlpha(0), Radius = Shape.Round });
        Node.AddChildren(Label(out text, label, Theme.Lead.Shrinking)).Highlighted(Theme.SmallRadius);
        if (stacked)
        {
            Node.Pad(new Insets(Left: 34)).Height(StackedHeight).AddChild(mark.Along(Anchor.Left).Width(LineWidth));
        }
        else
        {
            Node.Pad(Theme.Gap, Theme.NarrowGap)
                .AddChild(mark.Along(Anchor.Bottom, Insets.Symmetric(Theme.Gap, 0)).Height(LineWidth));
        }
    }
}
