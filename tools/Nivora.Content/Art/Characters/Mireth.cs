/*
 * Paints Mireth for two uses: a square illustration with a speaker on either side, and a backdrop
 * of layers listed from the farthest to the nearest. Both place the same Figure through a shift of
 * the origin, so a change to the figure shows in both. Figure works from back to front, and its
 * order decides what hides what. Speaker and Note draw around their own origin, which lets one
 * drawing serve at several sizes and tilts.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>The default character: a wisp in headphones, at home in the mountains at dusk.</summary>
class Mireth : Spirit
{
    static readonly Face Face = new("#221c55", "#3cb8ff", "#ff9ec7");

    public override string[] NameGradient => ["#12D8FA", "#A6FFCB"];

    public override string IllustrationBehaviour => "MirethTachie";

    public override string? Theme => "mireth";

    public override Layer[] Illustration =>
    [
        new("leftSpeaker", p => Speaker(p, 112, 640, -1)),
        new("rightSpeaker", p => Speaker(p, 846, 270, 0.9f)),
        new("character", p =>
        {
            // The figure's box of 600 x 760 becomes 690 x 874 here, which leaves 135 free on the
            // left and right of the 960 sheet.
            using var place = Centred(p);
            Figure(p, Mood.Idle);
        }),
    ];

    public override Layer[] Backdrop =>
    [
        new("sky", Speed: 300, Paint: p =>
        {
            // The last colour stands twice, so the gradient stays flat over its final stretch.
            p.Wash("#0b0e2e #1b1a55 #3a2a80 #c0589c #ff9c8c #ff9c8c");
            p.Nebula(1250, 250, 700, "#3c38b0", "#7030a0");
            p.Stars(420, 680);
            p.Meteor(1130, 170, 240);
            p.Glow(560, 490, 760, "#40c8e8", 0.6f);
            p.Halo(560, 490, 290, 95, 5, "#9cf4ff");
            p.Mountains(800, 200, "#6a4aa0 #c8689c #c8689c");
        }),
        new("mountains", Speed: 160, Paint: p =>
        {
            p.Mountains(880, 150, "#35286e #6c3c84 #6c3c84");
            p.Forest(930, 90, "#1e1a50");
        }),
        new("character", Speed: 90, Paint: p =>
        {
            p.Glow(560, 500, 430, "#9cf4ff", 0.5f);
            Note(p, 240, 400, 1, -14, "#a6ffcb");
            Note(p, 850, 330, 0.8f, 12, "#ff9ec7");
            Note(p, 800, 720, 0.6f, 18, "#9cf4ff");
            // This puts the face at about (563, 491), since 266 + 303 * 0.98 = 563, in front of
            // the sky's halo at (560, 490). Move the two together.
            using var place = p.At(266, 160, 0.98f);
            Figure(p, Mood.Idle);
        }),
        new("foreground", Speed: 60, Paint: p =>
        {
            p.Forest(1010, 190, "#0b0e2a", clearing: 0.74f);
            p.Motes(34, 840, 1030, "#a6ffcb", "#9cf4ff");
        }),
    ];

    public override void Figure(Painter p, Mood mood)
    {
        // The headphones' band and the arms come before the body, which hides their inner ends.
        p.Stroke("M108 330C96 76 504 76 492 330", 28, Ink.Across("#4a3ca8 #2b2466"));
        p.Stroke("M124 236C160 150 236 134 280 133", 5, "#ffffff/30");
        p.Stroke("M440 492Q510 490 540 440", 46, "#dcf8ff #a8dcff");
        // When she is happy this arm rises to y 440; in other moods it hangs down to 560.
        p.Stroke(mood == Mood.Happy ? "M160 492Q90 490 60 440" : "M170 488Q115 512 98 560", 46, "#dcf8ff #a8dcff");
        Body(p, "M300 150C410 150 480 230 480 340C480 470 430 560 350 625C300 665 230 705 140 700C195 672 215 635 205 590"
            + "C150 530 120 440 120 340C120 230 190 150 300 150Z", Ink.Along(0, 0, 0.3f, 1, "#ffffff #cdf6ff #6fb7ff"),
            "#6c8cff");

        p.Glow(312, 120, 130, "#a6ffcb", 0.5f);
        p.Fill("M300 178C240 146 258 85 318 26C312 78 376 95 354 146C344 170 322 182 300 178Z", "#a6ffcb #12d8fa");
        p.Fill("M305 168C280 152 288 126 310 104C312 126 338 134 329 156C325 166 314 171 305 168Z", "#ffffff/85 #ffffff/25");

        foreach (var side in new[] { -1, 1 })
        {
            // One drawing serves both ears: a size of -1 mirrors it for the left one, at x 110.
            using var ear = p.At(300 + side * 190, 345, side);
            p.Box(-42, -68, 40, 136, "#2b2466", 20);
            p.Box(-28, -78, 72, 156, Ink.Diagonal("#ff8cc4 #7a5cff"), 36);
            p.Stroke("M22-36V36", 7, "#a6ffcb #12d8fa");
            p.Stroke("M-12-50Q-8-64 6-65", 6, "#ffffff/55");
        }
        Face.Paint(p, 303, 338, mood);
    }

    static void Speaker(Painter p, float x, float y, float size)
    {
        // The size also sets the tilt: 0.9 leans by 10.8 degrees, and -1 mirrors the speaker and
        // leans it by -12.
        using var place = p.At(x, y, size, size * 12);
        p.Box(-66, -96, 132, 192, Ink.Diagonal("#ff8cc4 #7a5cff"), 38);
        p.Box(-58, -88, 116, 176, Ink.Diagonal("#40349c #1c1750"), 31);
        // The large cone begins at y -14 and the small one ends at -29, so they stay 15 apart.
        foreach (var (centre, radius) in new[] { (28, 42), (-48, 19) })
        {
            p.Disc(0, centre, radius, Ink.Radial("#4a3ca8 #120e38"));
            p.Ring(0, centre, radius, radius, 5, "#a6ffcb #12d8fa");
            p.Disc(0, centre, radius * 0.36f, Ink.Diagonal("#ffffff #12d8fa"));
        }
        // Drawn within the speaker's own coordinates, the note shares its tilt and mirroring.
        Note(p, 10, -140, 0.7f, 0, "#a6ffcb");
    }

    static void Note(Painter p, float x, float y, float size, float degrees, string color)
    {
        using var place = p.At(x, y, size, degrees);
        p.Oval(-10, 24, 16, 12, color);
        p.Stroke("M3 22V-32Q8-14 26-10", 7, color);
    }
}
