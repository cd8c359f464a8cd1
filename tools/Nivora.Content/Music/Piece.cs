namespace Nivora.Content.Music;

/// <summary>A composition: its sections in playing order.</summary>
sealed record Piece(string Title, int Bpm, Key Key, Section[] Form)
{
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Seconds for which the room rings.</summary>
    public double Room { get; init; } = 1.8;

    /// <summary>How far the accompaniment dips under each kick, from 0 to 1.</summary>
    public float Pump { get; init; }
}
