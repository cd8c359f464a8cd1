namespace Nivora.Content.Music;

/// <summary>One symbol of the <see cref="Notation"/>, with its place and length in ticks.</summary>
readonly record struct Step(int Tick, int Length, string Symbol)
{
    public int End => Tick + Length;
    public int Digit => Symbol.First(char.IsDigit) - '0';
    public bool IsAccent => Symbol is "X" or [.., '!'];

    /// <summary>Semitones added by the accidental and the octave marks.</summary>
    public int Shift => Symbol.Sum(mark => mark switch { '#' => 1, 'b' => -1, '\'' => 12, ',' => -12, _ => 0 });

    /// <summary>How hard it is played: as marked, or else by its place in the beat.</summary>
    public float Velocity => IsAccent ? 1 : Symbol == "o" ? 0.45f : (Tick % Notation.TicksPerBeat) switch
    {
        0 => 0.9f,
        Notation.TicksPerBeat / 2 => 0.82f,
        _ => 0.76f,
    };
}
