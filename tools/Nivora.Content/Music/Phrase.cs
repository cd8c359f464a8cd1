namespace Nivora.Content.Music;

/// <summary>Some bars of harmony and the tune over them.</summary>
/// <param name="Chords">One <see cref="Chord"/> a bar, or several joined by commas that share it.</param>
/// <param name="Tune">Degrees of the key, in the <see cref="Notation"/>.</param>
sealed record Phrase(string Chords, string Tune = "")
{
    public string[] Bars { get; } = Chords.Split(' ');

    /// <summary>The first bars alone.</summary>
    public Phrase First(int bars) => new(string.Join(' ', Bars[..bars]), string.Join('|', Notation.Bars(Tune)[..bars]));

    /// <summary>The phrase with its last bars written anew: a second ending.</summary>
    public Phrase EndingIn(string chords, string tune)
    {
        var start = First(Bars.Length - chords.Split(' ').Length);
        return new Phrase($"{start.Chords} {chords}", $"{start.Tune}|{tune}");
    }
}
