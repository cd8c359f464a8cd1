namespace Nivora.Gameplay.Scoring;

/// <summary>
/// The grade that a timing earns. <c>early</c> is the time left until the note is due, in seconds, and negative when late.
/// Scores are compared between players, so every bound here is exact, down to which side includes it.
/// </summary>
public static class TimingWindows
{
    const float PerfectBound = 0.04f;
    const float GreatBound = 0.07f;

    public static (NoteGrade Grade, float GreatWeight) Click(float early, bool ranked)
    {
        if (!ranked)
            return (PracticeClick(early), 0);

        return early switch
        {
            >= -PerfectBound and <= PerfectBound => (NoteGrade.Perfect, 0),
            > -GreatBound and < GreatBound => (NoteGrade.Great, 1 - (MathF.Abs(early) - PerfectBound) / 0.03f),
            > -0.15f and < 0.2f => (NoteGrade.Good, 0),
            > -0.2f and < 0.4f => (NoteGrade.Bad, 0),
            _ => (NoteGrade.None, 0),
        };
    }

    public static NoteGrade Flick(float early, bool ranked) => (ranked, early) switch
    {
        (true, >= -0.06f and <= 0.06f) or (false, >= -0.1f and <= 0.2f) => NoteGrade.Perfect,
        (true, > -0.15f and < 0.15f) or (false, > -0.3f and < 0.8f) => NoteGrade.Great,
        _ => NoteGrade.None,
    };

    public static NoteGrade DragHead(float early) => early switch
    {
        >= 0.5f => NoteGrade.None,
        > -0.2f => NoteGrade.Perfect,
        _ => NoteGrade.Miss,
    };

    public static NoteGrade DragChild(float early) => early switch
    {
        >= 0.25f => NoteGrade.None,
        > -0.1f => NoteGrade.Perfect,
        _ => NoteGrade.Miss,
    };

    /// <summary>A hold earns the worse of two grades: for how much of it was held, and for how late it was taken.</summary>
    /// <param name="pressedLate">Seconds between the note's start and the press; 0 or less when pressed in time.</param>
    public static (NoteGrade Grade, float GreatWeight) Hold(float duration, float held, float pressedLate, bool ranked)
    {
        var (perfect, great) = (duration - 0.05f, duration * 0.7f);
        var forLength = held > perfect ? NoteGrade.Perfect
            : held > great ? NoteGrade.Great
            : held > duration * 0.5f ? NoteGrade.Good
            : held > duration * 0.3f ? NoteGrade.Bad
            : NoteGrade.Miss;
        if (!ranked)
            return (forLength, 0);

        // This weight falls as more is held. It looks backwards, but recorded scores were made with it.
        if (pressedLate <= 0)
            return (forLength, forLength == NoteGrade.Great ? 1 - (held - great) / (perfect - great) : 0);

        var (forPress, weight) = Click(-pressedLate, ranked: true);
        if (forPress == NoteGrade.None)
            forPress = NoteGrade.Miss;
        return (forPress < forLength ? forPress : forLength, weight);
    }

    static NoteGrade PracticeClick(float early) => early switch
    {
        > -0.07f and < 0.07f => NoteGrade.Perfect,
        > -0.15f and < 0.2f => NoteGrade.Great,
        > -0.2f and < 0.4f => NoteGrade.Good,
        > -0.3f and < 0.8f => NoteGrade.Bad,
        _ => NoteGrade.None,
    };
}
