using Nivora.Gameplay;
using Nivora.Screens.Rankings;

namespace Nivora.Screens.Result;

/// <summary>The headline of a result: score and grade, with the gain above and accuracy and combo below.</summary>
/// <param name="size">The size of the score's text.</param>
public sealed class ScoreBoard(float size = 240) : Component
{
    TextLabel newBestText = null!;
    TextLabel scoreText = null!;
    TextLabel gradeText = null!;
    TextLabel accuracyText = null!;
    TextLabel maxComboText = null!;

    /// <param name="summary">The result.</param>
    /// <param name="newBest">What it gained over the best so far, if anything.</param>
    public void SetModel(PlaySummary summary, string newBest = "")
    {
        newBestText.Text = newBest;
        scoreText.Text = summary.Score;
        gradeText.Text = summary.Grade.ToString();
        gradeText.Gradient = summary.Grade.GetGradient();
        scoreText.Gradient = summary.Grade >= ScoreGrade.SSS ? gradeText.Gradient : null;
        accuracyText.Text = summary.IsFullAccuracy
            ? "RESULT_FULL_ACCURACY".Get()
            : "RESULT_X_ACCURACY".Get(ScoreFormat.Percent(summary.Accuracy));
        maxComboText.Text = summary.IsFullCombo ? "RESULT_FULL_COMBO".Get() : "RESULT_X_COMBO".Get(summary.MaxCombo);
    }

    protected override void Build()
    {
        var score = Theme.Score.Sized(size);
        var figure = Theme.Heading.Bold.Sized(Math.Max(36, size * 0.23f));
        Node.With(new ColumnLayout { Align = Align.Start }).AddChildren(
            Label(out newBestText, Theme.Lead.Weighted(FontWeight.ExtraBold).Spaced(0.1f).In(Theme.Mint))
                .Enters(Transition.Left, 0.7f),
            Row(size * 0.25f,
                Label(out scoreText, score).Enters(Transition.Left, 0.1f),
                Label(out gradeText, score.Weighted(FontWeight.ExtraBold)).Enters(Transition.Top, 0.5f)),
            Row(Theme.Target, Label(out accuracyText, figure), Label(out maxComboText, figure)).Enters(Transition.Left, 0.25f));
    }
}
