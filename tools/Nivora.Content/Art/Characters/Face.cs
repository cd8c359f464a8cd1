/*
 * Draws cheeks, eyes and mouth for a mood in coordinates whose origin lies between the eyes, so a
 * figure passes just that point. Paint moves the origin there and then on to each eye in turn; Eye
 * and Mouth rely on those shifts, which last until their using scope ends. The figures call Paint
 * last, so that the face lies on top.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>The face that all spirits share, drawn around the point between the eyes.</summary>
sealed record Face(string Line, string Iris, string Cheek)
{
    /// <summary>
    /// Measured from the middle to one eye, so the eyes are 134 apart.
    /// </summary>
    const float EyeDistance = 67;

    public void Paint(Painter p, float x, float y, Mood mood)
    {
        using var place = p.At(x, y);
        foreach (var side in new[] { -1, 1 })
        {
            p.Oval(side * 104, 54, 31, 17, Ink.Of(Cheek).Faded(0.7f).Soft(5));
            using var socket = p.At(side * EyeDistance, 0);
            Eye(p, side, mood);
        }
        Mouth(p, mood);
    }

    void Eye(Painter p, int side, Mood mood)
    {
        if (mood == Mood.Blink)
        {
            p.Stroke("M-25 6Q0 28 25 6", 9, Line);
            return;
        }
        // A wink shuts the eye at +67; at side -1 it falls through to the open eye below.
        if (mood == Mood.Happy || (mood == Mood.Wink && side > 0))
        {
            p.Stroke("M-24 10Q0-26 24 10", 10, Line);
            return;
        }

        if (mood is Mood.Sad or Mood.Thinking or Mood.Surprised)
        {
            // Sad brows mirror each other at -18 and 18 degrees, while thinking tilts both by 10
            // the same way.
            var slant = mood == Mood.Sad ? 18 * side : mood == Mood.Thinking ? 10 : 0;
            using var brow = p.At(0, mood == Mood.Surprised ? -62 : -54, degrees: slant);
            p.Stroke("M-17 2Q0-6 17 2", 6, Line);
        }
        using var gaze = mood == Mood.Thinking ? p.At(9, -6) : p.At(0, 0, mood == Mood.Surprised ? 1.15f : 1);
        p.Oval(0, 0, 25, 35, Line);
        p.Oval(0, 12, 18, 18, $"{Iris}/0 {Iris}");
        p.Disc(8, -14, 10, "#ffffff");
        p.Disc(-9, 13, 4.5f, "#ffffff/85");
    }

    void Mouth(Painter p, Mood mood)
    {
        switch (mood)
        {
            case Mood.Happy or Mood.Wink or Mood.Talk:
                Shape open = mood == Mood.Talk
                    ? "M-18 52Q0 56 18 52C18 86-18 86-18 52Z"
                    : "M-28 48Q0 54 28 48C28 100-28 100-28 48Z";
                p.Fill(open, Line);
                // The tongue reaches down to y 100 but the talking mouth ends near 78, so it is
                // clipped. The stroke comes after the clip has ended and keeps its full width.
                using (p.Inside(open))
                    p.Oval(0, 84, 19, 16, "#ff7a9c");
                p.Stroke(open, 4, Line);
                break;
            case Mood.Surprised:
                p.Oval(0, 68, 14, 18, Line);
                break;
            case Mood.Thinking:
                p.Stroke("M-14 64Q2 56 18 60", 8, Line);
                break;
            case Mood.Sad:
                p.Stroke("M-20 70Q0 50 20 70", 8, Line);
                break;
            default:
                p.Stroke("M-25 50Q0 82 25 50", 9, Line);
                break;
        }
    }
}
