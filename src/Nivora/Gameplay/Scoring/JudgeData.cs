namespace Nivora.Gameplay.Scoring;

/// <summary>The verdict on one note.</summary>
/// <param name="Error">Seconds after the note's end time; negative is early.</param>
/// <param name="GreatGradeWeight">How near a Great came to a Perfect, from 0 to 1.</param>
public readonly record struct JudgeData(NoteGrade Grade, double Error = 0, double GreatGradeWeight = 0);
