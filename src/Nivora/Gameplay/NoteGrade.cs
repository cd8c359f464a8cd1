namespace Nivora.Gameplay;

/// <summary>How well a note was played; a better grade compares greater.</summary>
public enum NoteGrade
{
    /// <summary>The touch lay outside every timing window and judged nothing.</summary>
    None = -1,
    Miss = 0,
    Bad = 1,
    Good = 2,
    Great = 3,
    Perfect = 4,
}
