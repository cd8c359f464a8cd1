namespace Nivora.Content.Music;

/// <summary>A scale and the MIDI pitch of the tune's degree 1.</summary>
sealed record Key(int Tonic, int[] Scale)
{
    public static Key Major(string tonic) => new(PitchOf(tonic), [0, 2, 4, 5, 7, 9, 11]);
    public static Key Minor(string tonic) => new(PitchOf(tonic), [0, 2, 3, 5, 7, 8, 10]);

    /// <summary>Degrees count from 1, and go on into the next octave with 8 and 9.</summary>
    public int Pitch(int degree) => Tonic + Scale[(degree - 1) % 7] + (degree - 1) / 7 * 12;

    static int PitchOf(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 } + (name[^1] - '0' + 1) * 12;
}
