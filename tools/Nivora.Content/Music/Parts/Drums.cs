using Nivora.Content.Instruments;

namespace Nivora.Content.Music.Parts;

/// <summary>
/// A groove, with a rhythm for each drum: <c>x</c> is a stroke, <c>X</c> an accent and <c>o</c> a ghost note. The drummer marks
/// the form unasked, with a crash into each chorus and a swell through each build.
/// </summary>
sealed record Drums(Kit Kit, string Kick = "", string Snare = "", string Hat = "") : Part(Kit, Channel.Drums)
{
    public string Rim { get; init; } = "";
    public string OpenHat { get; init; } = "";
    public string Ride { get; init; } = "";
    public string Shaker { get; init; } = "";

    /// <summary>Takes over the hands in the section's last bar: 1 is the snare, 2 the high tom, 3 the low tom.</summary>
    public string Fill { get; init; } = "";

    public override IEnumerable<Note> Play(Passage passage)
    {
        var fill = passage.Read(Fill)
            .Where(step => step.Tick >= passage.End - passage.BarTicks)
            .Select(step => Note.Of(step, (int)(step.Digit switch { 1 => Drum.Snare, 2 => Drum.HighTom, _ => Drum.LowTom })))
            .ToList();
        var fillStart = fill.Count > 0 ? fill[0].Tick : passage.End;

        (Drum Drum, string Rhythm)[] lines =
        [
            (Drum.Kick, Kick), (Drum.Snare, Snare), (Drum.Rim, Rim), (Drum.Hat, Hat),
            (Drum.OpenHat, OpenHat), (Drum.Ride, Ride), (Drum.Shaker, Shaker),
        ];
        var groove =
            from line in lines
            from step in passage.Read(line.Rhythm)
            where step.Tick < fillStart || line.Drum == Drum.Kick
            select Note.Of(step, (int)line.Drum);
        return [.. groove, .. fill, .. Cymbals(passage)];
    }

    static IEnumerable<Note> Cymbals(Passage passage)
    {
        if (passage.Feel == Feel.Build)
            yield return new Note(passage.End - 2 * passage.BarTicks, 2 * passage.BarTicks, (int)Drum.Swell, 0.9f);

        if (passage.Feel is not (Feel.Chorus or Feel.Ending))
            yield break;
        for (var tick = passage.Start; tick < passage.End; tick += 4 * passage.BarTicks)
            yield return new Note(tick, passage.BarTicks, (int)Drum.Crash, tick == passage.Start ? 1 : 0.7f);
    }
}
