namespace Nivora.Gameplay.Scoring;

/// <summary>What became of one note. A note that was never judged reads as a Miss without error.</summary>
/// <param name="Error">The chart time of the judgement less the note's end time, in seconds: negative is early.</param>
public readonly record struct NoteJudgement(bool IsJudged, NoteGrade Grade, double Error);
