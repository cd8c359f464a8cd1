using System.Text.RegularExpressions;

namespace Nivora.Content.Music;

/// <summary>A root and the semitones above it of the chord's root, third, fifth and any further tone.</summary>
sealed partial record Chord(int Root, int[] Intervals)
{
    static readonly string[] Numerals = ["I", "II", "III", "IV", "V", "VI", "VII"];

    /// <summary>
    /// Reads a Roman numeral on a degree of the key: capitals for major, then <c>7</c>, <c>M7</c>, <c>+9</c> (an added ninth),
    /// <c>sus</c> or <c>o</c> (diminished).
    /// </summary>
    public static Chord Parse(string text, Key key)
    {
        var match = Symbol().Match(text);
        if (!match.Success)
            throw new FormatException($"\"{text}\" is not a chord.");

        var numeral = match.Groups["numeral"].Value;
        var root = key.Pitch(Array.IndexOf(Numerals, numeral.ToUpperInvariant()) + 1) - (text[0] == 'b' ? 1 : 0);
        var third = char.IsUpper(numeral[0]) ? 4 : 3;
        return new Chord(root, match.Groups["kind"].Value switch
        {
            "7" => [0, third, 7, 10],
            "M7" => [0, third, 7, 11],
            "+9" => [0, third, 7, 14],
            "sus" => [0, 5, 7],
            "o" => [0, 3, 6],
            _ => [0, third, 7],
        });
    }

    public bool Contains(int pitch) => Intervals.Any(interval => (pitch - Root - interval) % 12 == 0);

    /// <summary>The root in the octave that starts at <paramref name="floor"/>.</summary>
    public int RootFrom(int floor) => floor + ((Root - floor) % 12 + 12) % 12;

    /// <summary>
    /// The chord's tones upwards from a pitch. From one floor, each chord takes the inversion nearest the last.
    /// </summary>
    public IEnumerable<int> TonesFrom(int floor) => Enumerable.Range(floor, 48).Where(Contains);

    [GeneratedRegex(@"^b?(?<numeral>[IViv]+)(?<kind>7|M7|\+9|sus|o)?$")]
    private static partial Regex Symbol();
}
