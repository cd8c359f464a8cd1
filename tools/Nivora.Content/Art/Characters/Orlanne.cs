/*
 * Paints Orlanne as stacked layers that the game can fade: a coloured sea above a grey one, and
 * closed eyes above open ones. The sea pair and the eye pair must each share place and speed, or
 * they would drift apart as the backdrop moves. The illustration likewise has a torn second
 * picture, which starts invisible. Figure draws the jelly from the trailing arms up to the face,
 * and the layers call it with different moods.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art.Characters;

/// <summary>A moon jelly asleep in a grey sea, which takes on colour whenever her theme wakes her.</summary>
sealed class Orlanne : Spirit
{
    static readonly Face Face = new("#2c1860", "#d070ff", "#ff90d0");

    public override string[] NameGradient => ["#B48CFF", "#FF9AD8"];

    public override bool MirrorLayout => true;

    public override string BackdropAnimation => "OrlanneAnimation";

    public override string IllustrationBehaviour => "OrlanneGlitch";

    public override string Theme => "orlanne";

    public override Layer[] Illustration =>
    [
        new("originalTachie", p =>
        {
            using var place = Centred(p);
            Figure(p, Mood.Idle);
        }),
        new("glitchedTachie", Glitched, Alpha: 0),
    ];

    // The game's animation fades the second and the fifth layer.
    public override Layer[] Backdrop =>
    [
        new("greySea", p => Sea(p, "#38446c #1c2448 #0c1028", "#8c9cc8"), Speed: 300),
        new("colouredSea", p => Sea(p, "#2898d0 #4838b0 #38106c", "#ff9ad8"), Speed: 300, Alpha: 0),
        new("reef", Speed: 160, Paint: p =>
        {
            // Hills hands back the ridge's height at a given x, and the crystals are set 16 below
            // it so that they follow the slope.
            var floor = p.Hills(900, 36, "#242460 #14123c", "#b48cff/40");
            for (var x = 30f; x < p.Width; x += p.Between(40, 170))
                p.Crystal(x, floor(x) + 16, p.Between(50, 150), p.Between(-24, 24), "#9c8ce8", "#282468");
        }),
        new("character", Speed: 90, Paint: p =>
        {
            p.Glow(1360, 460, 430, "#d8b8ff", 0.5f);
            using var place = InSea(p);
            Figure(p, Mood.Idle);
        }),
        new("closedEyes", Speed: 90, Paint: p =>
        {
            using var place = InSea(p);
            // The whole figure is painted again, but just this window remains, in the figure's own
            // coordinates. The eyes span x 208 to 392 and y 291 to 361, well inside it. Idle and
            // Blink share the same mouth and skin, so fading this layer changes nothing but the
            // eyes.
            using var face = p.Inside("M190 270H410V420H190Z");
            Figure(p, Mood.Blink);
        }),
        new("foreground", Speed: 60, Paint: p =>
        {
            p.Hills(1010, 20, "#090a24");
            p.Motes(36, 840, 1030, "#d8b8ff", "#9cf4ff");
        }),
    ];

    public override void Figure(Painter p, Mood mood)
    {
        for (var i = 0; i < 9; i++)
        {
            var (root, isRibbon, phase) = (156 + i * 36, i % 2 == 1, i * 0.9f);
            // Nine arms hang from x 156 to 444, ribbons at odd i and threads at even i. The middle
            // one is 290 long and the outermost 202.
            var length = 290 - Math.Abs(i - 4) * 22;
            (float X, float Y) Along(float t) =>
                (root + (root - 300) * t * 0.3f + 30 * t * MathF.Sin(t * 7 + phase), 450 + t * length);
            if (isRibbon)
            {
                // One edge runs down and the other back up through 1 - t, so the outline does not
                // cross itself. The half width shrinks from 25 at the root to 0 at the tip.
                p.Fill(Shape.Polygon([.. Shape.Samples(t => Edge(t, -1)), .. Shape.Samples(t => Edge(1 - t, 1))]),
                    "#b48cff #ff9ad8 #ffd8f0");
                continue;
            }
            p.Stroke(Shape.Curve(Along), 6, "#a890ff #9cf4ff");
            p.Disc(Along(1).X, Along(1).Y, 9, "#e8fdff");

            (float, float) Edge(float t, int side) => (Along(t).X + side * 25 * MathF.Sqrt(1 - t), Along(t).Y);
        }

        // Seven frills from x 138 to 462, curving from y 446 at the sides to 470 in the middle;
        // with the bell, they cover the roots.
        for (var x = 138; x < 480; x += 54)
            p.Oval(x, 470 - MathF.Pow(x - 300, 2) / 1100, 36, 34, "#8c64e8 #e0b0ff");
        Body(p, "M300 130C430 130 504 230 504 350C504 396 522 414 514 432C500 458 462 452 446 440C430 474 384 474 364 454"
            + "C340 484 260 484 236 454C216 474 170 474 154 440C138 452 100 458 86 432"
            + "C78 414 96 396 96 350C96 230 170 130 300 130Z",
            "#ffffff #f0e0ff #c8a8ff", "#8c64e8");
        foreach (var (x, y, radius) in new[] { (410, 214, 15), (444, 256, 9), (376, 186, 7), (166, 252, 10) })
            p.Disc(x, y, radius, "#c8a8ff/55");
        p.Glow(300, 84, 120, "#ffe9a8", 0.5f);
        using (p.At(300, 80, degrees: -40))
            p.Crescent(0, 0, 58, "#fffbe0 #ffc878");
        p.Sparkle(304, 52, 20, "#ffffff");
        Face.Paint(p, 300, 326, mood);
    }

    /// <summary>
    /// Puts the figure's middle at 1066 + 300 * 0.98 = 1360, where the sea's glow and halo are
    /// centred.
    /// </summary>
    static IDisposable InSea(Painter p) => p.At(1066, 150, 0.98f);

    static void Sea(Painter p, Ink water, string light)
    {
        p.Wash(water);
        p.Rays(1300, -260, 50, 140, 12, "#d8f4ff");
        p.Glow(1360, 460, 800, light, 0.5f);
        p.Halo(1360, 460, 300, 95, 4, light);
        p.Motes(90, 0, 900, light, "#d8f4ff");
        for (var i = 0; i < 40; i++)
        {
            var radius = p.Between(5, 20);
            p.Ring(p.Between(0, p.Width), p.Between(0, 860), radius, radius, 1.6f, Ink.Diagonal("#ffffff/55 #ffffff/8"));
        }
        p.Mountains(900, 200, "#181c50/55");
    }

    void Glitched(Painter p)
    {
        // Cuts the sheet into bands, each holding a whole figure that is pushed sideways by up to
        // 46. The next band starts where the last one ended, so no gap opens, and a height of at
        // least 14 keeps the loop moving.
        for (var top = 0f; top < p.Height;)
        {
            var bottom = top + (int)p.Between(14, 70);
            using var slice = p.Inside(Shape.Polygon((0, top), (p.Width, top), (p.Width, bottom), (0, bottom)));
            // The slip follows the clip, so the picture moves while the band itself stays in
            // place.
            using var slip = p.At(p.Between(-46, 46), 0);
            if (p.Chance(0.5f))
                p.Box(p.Between(160, 420), top, p.Between(160, 400), 9, p.OneOf("#ff2c78", "#12f0fa"));
            using var place = Centred(p);
            Figure(p, p.OneOf(Mood.Surprised, Mood.Sad));
            top = bottom;
        }
    }
}
