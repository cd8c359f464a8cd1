using Nivora.Content.Music;

namespace Nivora.Content.Charts;

/// <summary>Chooses a chart's gestures: in each bar the weightiest that the difficulty has room for.</summary>
sealed class Rhythm(Score score, Style style)
{
    /// <summary>Seconds of music before the first note, in which the player finds the beat.</summary>
    const double LeadIn = 2;

    /// <summary>Seconds that one hand needs between two presses of its own.</summary>
    const double SameHandGap = 0.15;

    readonly List<Gesture> chosen = [];

    public List<Gesture> Choose()
    {
        var barTicks = score.Passages[0].BarTicks;
        var firstTick = (int)Math.Ceiling(LeadIn / score.Seconds(barTicks)) * barTicks;
        var spent = new double[score.End / barTicks];

        // Of equals the later wins, so fast notes gather at the end of a bar and lead into the next.
        var offers = score.Passages
            .SelectMany((passage, index) =>
                new Listener(score, style, passage, style.Syllabus?[index] ?? Kinds.All).Hear()
                    .Select(gesture => (Gesture: gesture, Density: style.Density(passage.Feel))))
            .Where(offer => offer.Gesture.Tick >= firstTick)
            .OrderByDescending(offer => offer.Gesture.Weight)
            .ThenByDescending(offer => offer.Gesture.Tick);
        foreach (var (gesture, density) in offers)
        {
            var bar = gesture.Tick / barTicks;
            if (spent[bar] + 0.5 > density * score.Seconds(barTicks) || !chosen.TrueForAll(other => Fits(gesture, other)))
                continue;

            chosen.Add(gesture);
            spent[bar] += gesture.IsDouble ? 2 : Math.Max(1, 0.6 * density * score.Seconds(gesture.End - gesture.Tick));
        }

        chosen.Sort((a, b) => a.Tick.CompareTo(b.Tick));
        AssignHands(2 * barTicks);
        return chosen;
    }

    bool Fits(Gesture a, Gesture b)
    {
        var (first, second) = a.Tick <= b.Tick ? (a, b) : (b, a);
        var pause = score.Seconds(second.Tick - first.End);
        var needed = style.Gap;
        if (first.IsDouble || second.IsDouble || first.IsSustained || second.IsSustained || IsAccompanying(first))
            needed = Math.Max(needed, SameHandGap);
        if (first.Kind == Kinds.Flick)
            needed = Math.Max(needed, style.Reach == Reach.TwoHands ? SameHandGap : Style.FlickRecovery);
        return pause >= needed && !CrowdsFreeHand(first, second) || CanAccompany(first, second);
    }

    bool IsAccompanying(Gesture gesture) =>
        chosen.Exists(held => held.Tick < gesture.Tick && gesture.Tick <= held.End);

    bool CrowdsFreeHand(Gesture first, Gesture second) =>
        score.Seconds(second.Tick - first.Tick) < SameHandGap && IsAccompanying(second);

    /// <summary>Whether a tap may fall within a hold, on a beat that the band plays under the held note.</summary>
    bool CanAccompany(Gesture held, Gesture tap) =>
        style.Reach != Reach.Pointer
        && held.HoldTicks > 0
        && tap is { Kind: Kinds.Click, IsDouble: false }
        && tap.Tick <= held.End
        && tap.Tick % (style.Reach == Reach.Keys ? Notation.TicksPerBeat : Notation.TicksPerBeat / 2) == 0
        && score.Seconds(tap.Tick - held.Tick) >= Math.Max(style.Gap, SameHandGap);

    /// <summary>
    /// Hands take turns. Each pair of bars starts afresh where it can, so a returning rhythm is fingered alike.
    /// </summary>
    void AssignHands(int phraseTicks)
    {
        Gesture? last = null;
        for (var i = 0; i < chosen.Count; i++)
        {
            var gesture = chosen[i];
            var isAccompanying = last != null && gesture.Tick <= last.End;
            var startsAfresh = last == null
                || (gesture.Tick / phraseTicks != last.Tick / phraseTicks && score.Seconds(gesture.Tick - last.End) > 0.3);
            var hand = startsAfresh ? gesture.Tick / phraseTicks % 2 * 2 - 1 : -last!.Hand;
            chosen[i] = gesture with { Hand = hand };
            if (!isAccompanying)
                last = chosen[i];
        }
    }
}
