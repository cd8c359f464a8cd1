using Nivora.Levels;

namespace Nivora.Screens.Selectors;

/// <summary>A chart's name and difficulty number, in the chart's colours.</summary>
/// <param name="height">Everything in the pill is sized by it.</param>
public sealed class DifficultyPill(float height = DifficultyPill.LabelHeight) : Component
{
    /// <summary>The height of a pill that only labels a chart.</summary>
    public const float LabelHeight = 50;

    const float Unselected = 0.5f, RingWidth = 4;

    readonly Shape face = new() { Radius = Shape.Round, OutlineColor = Color.White };
    CanvasGroup group = null!;
    TextLabel name = null!;
    TextLabel level = null!;

    public Difficulty Difficulty { get; private set; } = Difficulty.Easy;

    /// <summary>Shows a chart, or with null nothing.</summary>
    public void SetModel(LevelMeta.ChartSection? section)
    {
        Node.Active = section != null;
        if (section == null)
            return;

        Difficulty = Difficulty.Parse(section.Type);
        face.Gradient = Difficulty.Gradient;
        name.Text = string.IsNullOrWhiteSpace(section.Name) ? Difficulty.Name : section.Name;
        level.Text = "LV." + Difficulty.ConvertToDisplayLevel(section.Difficulty);
    }

    public void ShowSelected(bool isSelected, float duration)
    {
        face.OutlineWidth = isSelected ? RingWidth : 0;
        group.KillTweens();
        group.TweenAlpha(isSelected ? 1 : Unselected, duration);
    }

    protected override void Build()
    {
        var look = new TextLook(12 + height * 0.22f).Bold;
        Node.With(face).With(new RowLayout { Gap = Theme.NarrowGap }).Pad(height * 0.45f, 0).Height(height).Fading(out group)
            .AddChildren(Label(out name, look).MaxWidth(220), Label(out level, look.Weighted(FontWeight.ExtraBold)));
    }
}
