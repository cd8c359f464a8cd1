using Nivora.Gameplay.Field;

namespace Nivora.Gameplay.Notes.Rendering;

/// <summary>The dashed line that leaves a hold in one direction: in the note's colour as far as it has been held.</summary>
sealed class HoldLine(Node note)
{
    public const float DashPeriod = 0.21f;

    /// <summary>At the size factor 1.</summary>
    const float FullWidth = 0.38f;

    readonly DashRenderer line = note.AddPart(new DashRenderer { Period = DashPeriod, Duty = 0.55f });
    readonly DashRenderer completedLine = note.AddPart(new DashRenderer { Period = DashPeriod, Duty = 0.55f });

    public void Show(bool shown) => line.Enabled = completedLine.Enabled = shown;

    public void Paint(float scale, float opacity, Color completedColor, int order)
    {
        line.Width = completedLine.Width = FullWidth * scale;
        line.Order = completedLine.Order = order;
        (line.Alpha, completedLine.Color) = (opacity, completedColor);
    }

    /// <summary>The distances are from the note's centre, in world units.</summary>
    public void Stretch(bool downwards, float from, float completed, float to)
    {
        line.FlipY = completedLine.FlipY = downwards;
        (completedLine.From, completedLine.To) = (from, completed);
        (line.From, line.To) = (Math.Max(from, completed), to);
    }
}
