using Nivora.Content.Instruments;
using Nivora.Content.Music;
using Nivora.Content.Music.Parts;

namespace Nivora.Content.Charts;

/// <summary>
/// Hears what could be charted in a passage: holds on long notes, drags on runs, flicks on accents, taps elsewhere.
/// </summary>
sealed class Listener(Score score, Style style, Passage passage, Kinds allowed)
{
    const int Beat = Notation.TicksPerBeat;
    const int Eighth = Beat / 2;
    const double TuneWeight = 10;

    readonly int pageTicks = style.PageTicks(score);

    public IEnumerable<Gesture> Hear()
    {
        var tune = passage.Tune.ToArray();
        return Runs(tune).Concat(Ripples(tune)).Concat(tune.Select(Follow)).Concat(Accompaniment())
            .Where(gesture => allowed.HasFlag(gesture.Kind) && gesture.Weight > 0);
    }

    Gesture Follow(Note note)
    {
        var weight = TuneWeight + Stress(note.Tick) + Math.Min(3.0, 1.5 * note.Length / Beat);
        var hold = HoldTicks(note);
        if (hold > 0)
        {
            var turnsPage = note.Tick % pageTicks + hold > pageTicks;
            return new Gesture(turnsPage ? Kinds.LongHold : Kinds.Hold, [note], weight + 2) { HoldTicks = hold };
        }

        var isFlick = note.IsAccent && allowed.HasFlag(Kinds.Flick);
        var isDouble = style.Reach == Reach.TwoHands && (note.IsAccent || IsLandmark(note.Tick));
        return new Gesture(isFlick ? Kinds.Flick : Kinds.Click, [note], weight + (isFlick ? 5 : 0)) { IsDouble = isDouble };
    }

    /// <summary>A hold lets go early enough to reach the next note, and turns the page only if it lasts a whole one.</summary>
    int HoldTicks(Note note)
    {
        if (note.Length < (note.IsAccent ? 2 * Beat : 3 * Eighth))
            return 0;

        var release = Eighth;
        while (score.Seconds(release) < style.Gap)
            release += Eighth;

        var ticks = (note.Length - release) / Eighth * Eighth;
        if (ticks < pageTicks || !allowed.HasFlag(Kinds.LongHold))
            ticks = Math.Min(ticks, pageTicks - note.Tick % pageTicks);
        return ticks >= Beat && score.Seconds(ticks) >= 0.42 ? ticks : 0;
    }

    /// <summary>Where a chorus leans: the harder the chart, the more such places it marks with both hands.</summary>
    bool IsLandmark(int tick)
    {
        var bars = (style.Difficulty >= 13 ? 1 : 2) * (passage.Feel == Feel.Chorus ? 1 : 2);
        return passage.Feel != Feel.Calm && (tick - passage.Start) % (bars * passage.BarTicks) == 0;
    }

    IEnumerable<Gesture> Runs(Note[] tune)
    {
        for (int first = 0, last; first < tune.Length; first = Math.Max(last, first + 1))
        {
            last = first;
            while (last + 1 < tune.Length && Continues(tune, first, last))
                last++;

            // Hands that are fast enough tap the runs of every other bar.
            var isAnswer = Bar(tune[first]) % 2 == 1;
            var isTapped = !isAnswer && style.Reach == Reach.TwoHands && score.Seconds(tune[first].Length) >= style.Gap;
            var shortest = isAnswer && style.Difficulty is > 2 and < 12 && tune[last].Length <= Beat ? 3 : 4;
            if (last - first + 1 >= shortest && !isTapped)
                yield return new Gesture(Kinds.Drag, tune[first..(last + 1)], TuneWeight + 7.5);
        }
    }

    /// <summary>In the middle of each four bars, a long note is not held: the finger follows the arpeggio under it.</summary>
    IEnumerable<Gesture> Ripples(Note[] tune)
    {
        if (style.Difficulty <= 2 || passage.Section.Parts.OfType<Arpeggio>().FirstOrDefault() is not { } arpeggio)
            yield break;

        var figure = arpeggio.Play(passage).Where(note => note.Tick % Eighth == 0 || style.Difficulty >= 7).ToList();
        foreach (var held in tune.Where(note => Bar(note) % 4 is 1 or 2 && HoldTicks(note) > 0))
        {
            var run = figure.FindAll(note => note.Tick >= held.Tick && note.Tick <= held.Tick + HoldTicks(held));
            if (run.Count >= 3 && run[0].Tick == held.Tick)
                yield return new Gesture(Kinds.Drag, [.. run], Follow(held).Weight + 0.1);
        }
    }

    int Bar(Note note) => (note.Tick - passage.Start) / passage.BarTicks;

    /// <summary>Notes faster than eighths always run on. Eighths run only as a scale, in one direction.</summary>
    static bool Continues(Note[] tune, int first, int last)
    {
        var (from, to) = (tune[last], tune[last + 1]);
        if (from.End != to.Tick || from.Length != tune[first].Length || from.Length > Eighth || to.IsAccent)
            return false;

        var interval = to.Pitch - from.Pitch;
        var direction = Math.Sign(tune[first + 1].Pitch - tune[first].Pitch);
        return from.Length < Eighth || (interval * direction is > 0 and <= 4 && tune[first].Tick % Beat == 0);
    }

    IEnumerable<Gesture> Accompaniment() =>
        from part in passage.Section.Parts
        from note in part.Play(passage)
        let prominence = Prominence(part, note)
        where prominence > 0
        select new Gesture(Kinds.Click, [note], prominence + Stress(note.Tick));

    static double Prominence(Part part, Note note) => part switch
    {
        Drums when note.Velocity < 0.5 => 0,
        Drums => (Drum)note.Pitch switch
        {
            Drum.Snare or Drum.HighTom or Drum.LowTom => 6,
            Drum.Kick or Drum.Rim => 5,
            Drum.Hat or Drum.OpenHat or Drum.Ride => 2,
            _ => 0,
        },
        Chords or Riff or Bass => 3.5,
        Arpeggio => 3,
        _ => 0,
    };

    /// <summary>The weight of a place in the bar. Beginners are kept to the beat.</summary>
    double Stress(int tick)
    {
        if (tick % passage.BarTicks == 0)
            return 3;
        if (tick % Beat == 0)
            return tick % (passage.BarTicks / 2) == 0 ? 2.5 : 2;
        if (style.Difficulty <= 3)
            return double.NegativeInfinity;

        return tick % Eighth == 0 ? 1 : style.Difficulty <= 7 ? double.NegativeInfinity : -2;
    }
}
