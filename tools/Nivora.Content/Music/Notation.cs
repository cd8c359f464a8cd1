using System.Text.RegularExpressions;

namespace Nivora.Content.Music;

/// <summary>
/// Reads the notation in which tunes and rhythms are written. Bars are parted by <c>|</c> or a line break and beats by spaces,
/// and the symbols of a beat share it evenly: <c>1 23 5-6 1235</c> is a quarter, two eighths, a swung pair and four sixteenths.
/// <c>-</c> holds the symbol before it and <c>.</c> rests. A digit may have <c>#</c> or <c>b</c> before it, and after it
/// <c>'</c> or <c>,</c> for an octave up or down and <c>!</c> for an accent.
/// </summary>
static partial class Notation
{
    public const int TicksPerBeat = 480;

    public static string[] Bars(string text) =>
        text.Split(['|', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Reads the text, repeating it as often as it takes to fill <paramref name="barCount"/> bars.</summary>
    public static List<Step> Read(string text, int beatsPerBar, int barCount)
    {
        var bars = Bars(text);
        var steps = new List<Step>();
        for (var bar = 0; bar < barCount && bars.Length > 0; bar++)
        {
            var beats = bars[bar % bars.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (beats.Length != beatsPerBar)
                throw new FormatException($"The bar \"{bars[bar % bars.Length]}\" does not have {beatsPerBar} beats.");

            for (var beat = 0; beat < beats.Length; beat++)
                ReadBeat(beats[beat], (bar * beatsPerBar + beat) * TicksPerBeat, steps);
        }

        steps.RemoveAll(step => step.Symbol == ".");
        return steps;
    }

    static void ReadBeat(string beat, int tick, List<Step> steps)
    {
        var symbols = Symbol().Matches(beat).Select(match => match.Value).ToList();
        if (string.Concat(symbols) != beat || TicksPerBeat % symbols.Count != 0)
            throw new FormatException($"\"{beat}\" is not a beat.");

        var length = TicksPerBeat / symbols.Count;
        foreach (var (index, symbol) in symbols.Index())
        {
            if (symbol == "-")
                steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
            else
                steps.Add(new Step(tick + index * length, length, symbol));
        }
    }

    [GeneratedRegex("[#b]?[1-9][',]*!?|[-.xXoa]")]
    private static partial Regex Symbol();
}
