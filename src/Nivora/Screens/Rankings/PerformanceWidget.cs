using Nivora.Gameplay;
using Nivora.Levels;

namespace Nivora.Screens.Rankings;

/// <summary>One result in a line: score, grade and accuracy.</summary>
/// <param name="size">The size of the score's text.</param>
/// <param name="inColumns">Gives each figure a fixed width, so that the lines of a list align.</param>
public sealed class PerformanceWidget(float size = 32, bool inColumns = false) : Component
{
    TextLabel score = null!;
    TextLabel grade = null!;
    TextLabel accuracy = null!;

    public void SetModel(RankingEntry entry) => Show(entry.Score, entry.Accuracy);

    public void SetModel(LevelRecord.Performance performance) => Show(performance.Score, performance.Accuracy);

    protected override void Build()
    {
        var look = new TextLook(size).RightAligned;
        Node.With(new RowLayout { Gap = size * 0.4f }).AddChildren(
            Figure(out score, size > 40 ? look.Weighted(FontWeight.ExtraLight) : look, width: 4.4f),
            Figure(out grade, look.Weighted(FontWeight.ExtraBold).Centered, width: 2.5f),
            Figure(out accuracy, look.Sized(Math.Max(22, size / 2)).Dim, width: 3));
    }

    Node Figure(out TextLabel label, TextLook look, float width) => Label(out label, look).MinWidth(inColumns ? width * size : 0);

    void Show(int points, double fraction)
    {
        var reached = ScoreGrades.From(points);
        score.Text = ScoreFormat.Score(points);
        grade.Text = reached.ToString();
        grade.Gradient = reached.GetGradient();
        accuracy.Text = ScoreFormat.Percent(fraction) + "%";
    }
}
