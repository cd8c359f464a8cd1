/*
 * Shows a chart's level as text on a disc with the difficulty's gradient; Build creates the label,
 * so it must run before SetModel.
 */
using Nivora.Levels;

namespace Nivora.Screens.Cards;

/// <summary>A chart's difficulty number on a disc in the chart's colours.</summary>
public sealed class DifficultyBall(float size = 56) : Component
{
    readonly Shape disc = new() { Radius = Shape.Round, OutlineWidth = Theme.OutlineWidth, OutlineColor = Theme.Faint };

    TextLabel text = null!;

    public void SetModel(Difficulty difficulty, int level)
    {
        text.Text = Difficulty.ConvertToDisplayLevel(level);
        disc.Gradient = difficulty.Gradient;
    }

    /// <summary>
    /// The text scales with the disc: at the default 56 it is 22.4 high.
    /// </summary>
    protected override void Build() => Node.With(disc).Size(size)
        .AddChildren(Label(out text, new TextLook(size * 0.4f, FontWeight.ExtraBold).Centered).Fill());
}
