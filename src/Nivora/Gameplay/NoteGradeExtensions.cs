/*
 * Maps a grade to its effect on combo, score and accuracy.
 */
namespace Nivora.Gameplay;

public static class NoteGradeExtensions
{
    /// <summary>Every grade that a note can end up with, best first.</summary>
    public static IReadOnlyList<NoteGrade> FinalGrades { get; } =
        [NoteGrade.Perfect, NoteGrade.Great, NoteGrade.Good, NoteGrade.Bad, NoteGrade.Miss];

    /// <summary>
    /// Relies on the order of the enum's numbers: Bad, Miss and None all break the combo.
    /// </summary>
    public static bool KeepsCombo(this NoteGrade grade) => grade >= NoteGrade.Good;

    public static double GetScoreWeight(this NoteGrade grade, bool ranked) => grade switch
    {
        NoteGrade.Perfect => 1,
        NoteGrade.Great => ranked ? 0.9 : 1,
        NoteGrade.Good => ranked ? 0.5 : 0.7,
        NoteGrade.Bad => ranked ? 0.1 : 0.3,
        _ => 0,
    };

    /// <summary>
    /// Does not depend on ranking, and a Bad earns nothing here although it still adds to the
    /// score.
    /// </summary>
    public static double GetAccuracyWeight(this NoteGrade grade) => grade switch
    {
        NoteGrade.Perfect => 1,
        NoteGrade.Great => 0.7,
        NoteGrade.Good => 0.3,
        _ => 0,
    };
}
