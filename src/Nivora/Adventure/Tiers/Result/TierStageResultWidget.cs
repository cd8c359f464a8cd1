/*
 * Shows one played stage as a row: its difficulty, title, score and accuracy, read from the
 * stage's game state.
 */
using Nivora.Gameplay.Scoring;
using Nivora.Levels;
using Nivora.Screens.Cards;
using Nivora.Screens.Rankings;

namespace Nivora.Adventure.Tiers.Result;

/// <summary>How one stage of a finished run went.</summary>
public sealed class TierStageResultWidget : Component
{
    readonly DifficultyBall difficultyBall = new(Theme.Target);
    readonly PerformanceWidget performanceWidget = new();

    TextLabel titleText = null!;

    public void SetModel(GameState stage)
    {
        difficultyBall.SetModel(stage.Difficulty, stage.DifficultyLevel);
        titleText.Text = stage.Level.Meta.Title;
        // The performance widget expects a record, so a temporary one is made. The cast drops any
        // fraction of the score: 987654.9 becomes 987654.
        performanceWidget.SetModel(new LevelRecord.Performance { Score = (int)stage.Score, Accuracy = stage.Accuracy });
    }

    protected override void Build() => Node.OnPanel().With(new RowLayout { Gap = Theme.Gap }).Pad(Theme.Gap, 20)
        .AddChildren(difficultyBall, Column(0, Label(out titleText, Theme.Strong), performanceWidget).Grow());
}
