using Nivora.Content.Music.Parts;

namespace Nivora.Content.Music;

static class Finale
{
    /// <summary>One bar in which the given players strike the last chord together and hold it.</summary>
    public static Section On(string chord, string tune, params Part[] players)
    {
        var held = string.Concat(Enumerable.Repeat(" -", tune.Split(' ').Length - 1));
        return new Section(Feel.Ending, new Phrase(chord, tune), [.. players.Select(Hold)]);

        Part Hold(Part part) => part switch
        {
            Chords chords => chords with { Rhythm = "x" + held },
            Riff riff => riff with { Rhythm = "x" + held },
            Bass bass => bass with { Line = "1" + held },
            Drums drums => new Drums(drums.Kit, Kick: "x" + held),
            _ => part,
        };
    }
}
