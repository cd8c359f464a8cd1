namespace Nivora.Adventure.Quests;

/// <summary>One objective of a quest, with how far the player has come.</summary>
public sealed class ObjectiveCardView : Component
{
    readonly ProgressBar progressBar = new();
    Node completedIcon = null!, openIcon = null!;
    TextLabel descriptionText = null!, progressText = null!;

    public void SetModel(Objective objective)
    {
        completedIcon.Active = objective.Completed;
        openIcon.Active = !objective.Completed;
        descriptionText.Text = objective.Description;
        progressText.Text = ProgressText(objective);
        progressText.Color = objective.Completed ? Theme.Success : Color.White;
        progressBar.Progress = Fraction(objective);
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.Gap }).Pad(Theme.Gap, 18)
        .Background(Theme.Ground.WithAlpha(0.4f), Theme.SmallRadius).AddChildren(
            Symbol(Icon.CircleCheck, color: Theme.Success).As(out completedIcon),
            Symbol(Icon.CircleDashed, color: Theme.Faint).As(out openIcon),
            Column(Theme.NarrowGap, Texts(), progressBar).Grow());

    /// <summary>An objective that asks for nothing has no fraction, so the service's verdict stands for it.</summary>
    static float Fraction(Objective objective) =>
        objective.Completion > 0 ? objective.Progress / objective.Completion : objective.Completed ? 1 : 0;

    static string ProgressText(Objective objective)
    {
        var (reached, needed) = (objective.Progress, objective.Completion);
        return objective.ProgressType switch
        {
            ProgressType.Percentage => $"{reached}%/{needed}%",

            // These two are named the wrong way round, and the service's quests are written for that.
            ProgressType.OneDecimal => $"{reached:F2}/{needed:F2}",
            ProgressType.TwoDecimal => $"{reached:F1}/{needed:F1}",
            _ => $"{MathF.Round(reached):0}/{MathF.Round(needed):0}",
        };
    }

    Node Texts() => Row(Theme.Gap, Label(out descriptionText, Theme.Paragraph).Grow(), Label(out progressText, Theme.Strong));
}
