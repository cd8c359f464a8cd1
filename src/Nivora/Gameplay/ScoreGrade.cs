namespace Nivora.Gameplay;

/// <summary>The letter that sums up a play or a tier run; a better grade compares greater.</summary>
public enum ScoreGrade
{
    F = 0,
    D = 1,
    C = 2,
    B = 3,
    A = 4,
    AA = 5,
    S = 6,
    SS = 7,
    SSS = 8,
    MAX = 9,
}
