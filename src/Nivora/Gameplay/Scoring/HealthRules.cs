namespace Nivora.Gameplay.Scoring;

/// <summary>What each judgement does to the health under Hard, under ExHard and in a tier.</summary>
/// <remarks>
/// A row has six steps from best to worst. A positive entry is a gain in points, a negative one a loss in percent of the
/// full health. Practice grades are given on wider windows, so they fall on later steps.
/// </remarks>
public sealed record HealthRules(double[] Click, double[] Hold, double[] DragHead, double[] DragChild, double[] Flick)
{
    public static HealthRules Hard { get; } = new(
        Click: [1, 0.5, -1, -3, -6, -8],
        Hold: [0.5, 0.25, -1.5, -4, -9, -12],
        DragHead: [0.2, 0, 0, 0, 0, -8],
        DragChild: [0.1, 0, 0, 0, 0, -2.4],
        Flick: [1, 0.5, -0.75, -2.25, -4, -6]);

    public static HealthRules ExHard { get; } = new(
        Click: [1, 0, -4, -8, -15, -20],
        Hold: [0.5, 0, -6, -12, -20, -25],
        DragHead: [0.2, 0, 0, 0, 0, -20],
        DragChild: [0.1, 0, 0, 0, 0, -6],
        Flick: [1, 0, -3, -6, -12, -15]);

    public static HealthRules Tier { get; } = ExHard with { Click = [1, 0.25, -2, -4, -7, -10], UseHealthBuffer = true };

    /// <summary>Whether a click costs less the nearer the health is to its end.</summary>
    bool UseHealthBuffer { get; init; }

    /// <summary>The rules of a play, or null when it has no health.</summary>
    public static HealthRules? For(GameMode mode, IReadOnlySet<Mod> mods) =>
        mode == GameMode.Tier ? Tier : mods.Contains(Mod.ExHard) ? ExHard : mods.Contains(Mod.Hard) ? Hard : null;

    /// <summary>The health after a judgement.</summary>
    public double Apply(double health, double maxHealth, NoteType type, NoteGrade grade, bool ranked)
    {
        var change = RowOf(type)[StepOf(grade, ranked)];
        if (change < 0)
        {
            change = change / 100 * maxHealth;
            var left = health / maxHealth;
            if (UseHealthBuffer && type == NoteType.Click && left <= 0.3)
                change *= left * 2.5 + 0.25;
        }
        return Math.Min(Math.Max(health + change, 0), maxHealth);
    }

    double[] RowOf(NoteType type) => type switch
    {
        NoteType.Click => Click,
        NoteType.Flick => Flick,
        NoteType.Hold or NoteType.LongHold => Hold,
        NoteType.DragHead or NoteType.CDragHead => DragHead,
        _ => DragChild,
    };

    static int StepOf(NoteGrade grade, bool ranked) => grade switch
    {
        NoteGrade.Perfect => 0,
        NoteGrade.Great => ranked ? 1 : 2,
        NoteGrade.Good => ranked ? 2 : 3,
        NoteGrade.Bad => ranked ? 3 : 4,
        _ => 5,
    };
}
