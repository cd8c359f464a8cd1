/*
 * Paints level covers that show lakes, sea, forest, a cave or two suns. Each scene works from back
 * to front: a wash fills the sheet, then come the sky, the land and whatever stands nearest. Where
 * a scene calls Water, that call copies the picture above its shore, so things painted before it
 * are mirrored and things painted after it are not. Random places and sizes come from the
 * painter's dice, so adding, dropping or moving a call that draws from them changes what follows.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art;

static partial class Covers
{
    static void DawnLake(Painter p)
    {
        p.Wash("#111a55 #33409c #b06cc0 #ffb9a0 #ffe9b8 #ffe9b8");
        p.Stars(220, 420);
        p.Rays(1130, 500, 180, 360, 14, "#ffd9b0");
        p.Sun(1130, 470, 92, "#fffef0 #ffe2a0", "#ffb98a");
        p.Halo(1130, 470, 160, 80, 5, "#fff3d6");
        p.Streaks(14, 260, 520, "#ffd0d8");
        p.Mountains(640, 200, "#9a6cc4 #f0a4b4 #f0a4b4");
        p.Mountains(700, 150, "#53479e #a071b8 #a071b8");
        p.Forest(690, 60, "#2c2a6e", clearing: 0.45f);
        p.Birds(640, 340, 6, "#2a2466");
        p.Water(700, "#1c2a78/25 #0d1445/85");
        // Painted after the water, so this near bank has no reflection. With a clearing of 0.76
        // trees grow only where x is below about 230 or above about 1690, which leaves the lake in
        // view between them.
        p.Forest(1060, 420, "#0a0e2e", clearing: 0.76f);
    }

    static void Lanterns(Painter p)
    {
        p.Wash("#0a0f33 #231a5c #6a2a72 #e0687a #ffb070 #ffb070");
        p.Stars(200, 500);
        p.Glow(1000, 780, 800, "#ff9a5c", 0.5f);
        p.Mountains(790, 130, "#4a2466 #8c3d72 #8c3d72");
        for (var i = 0; i < 130; i++)
        {
            var along = p.Between(0, 1);
            // The swarm climbs to the right: before the scatter, along 0 gives x 520, y 720 and
            // along 1 gives x 1520, y 80. The seventh power holds the size near 0.12 for the first
            // half (i 65 gives about 0.13) and lets only the last ones grow (i 129 gives about
            // 1.07), so the large ones land on top.
            Lantern(520 + along * 1000 + p.Between(-480, 480), 720 - along * 640 + p.Between(-60, 40),
                0.12f + MathF.Pow(i / 130f, 7));
        }
        Lantern(1130, 400, 1.9f);
        p.Water(800, "#1a1048/35 #0a0b28/88");

        void Lantern(float x, float y, float size)
        {
            // From here on coordinates are the lantern's own, so one size and one tilt apply to
            // its glow, body and flame alike.
            using var place = p.At(x, y, size, p.Between(-9, 9));
            p.Glow(0, 10, 190, "#ff9440", 0.55f);
            p.Fill("M-26 48L-40-28Q-42-56 0-58Q42-56 40-28L26 48Z", "#f0603c #ffa544 #fff0b0");
            p.Stroke("M-10 48L-16-54M10 48L16-54", 1.2f, "#b8402c/30");
            p.Oval(0, 48, 26, 7, "#c8642c");
            p.Oval(0, 47, 17, 4.5f, "#fffbe0");
        }
    }

    static void Wisps(Painter p)
    {
        p.Wash("#04161f #0b3a44 #2c8a80 #0b3a44");
        p.Moon(1010, 300, 110, "#7dffd8");
        p.Rays(1010, 300, 30, 150, 9, "#b8ffe8");
        string[] rows = ["#2a7c78", "#1a5a5e", "#0e3a44", "#04141c"];
        for (var row = 0; row < rows.Length; row++)
        {
            // Rows come nearer from 0 to 3: the ground drops from 660 to 1020, the trees grow from
            // 230 to 788 and the clearing widens from 0 to 0.57, which keeps the middle open for
            // the wisps.
            p.Forest(660 + row * 120, 230 + row * row * 62, rows[row], clearing: row * 0.19f);
            // Laid before the next row, so it veils this row but not the nearer ones; its strength
            // falls from 0.3 to 0.06.
            p.Mist(720 + row * 120, 110, "#7fe8d0", 0.3f - row * 0.08f);
        }
        // A negative size turns the tail to the other side, while the wisp stays upright.
        foreach (var (x, y, size) in new[] { (960, 690, 1.5f), (720, 590, -0.7f), (1240, 620, 0.85f), (1120, 820, -0.5f) })
        {
            using var place = p.At(x, y, size);
            p.Glow(0, 0, 210, "#7dffd8", 0.7f);
            p.Fill("M-42 0C-42-62 42-62 42 0C42 50 10 92-52 104C-22 76-42 48-42 0Z", "#ffffff #c4ffee/90 #7dffd8/5");
            p.Oval(-12, -6, 5, 9, "#0e3a44");
            p.Oval(18, -6, 5, 9, "#0e3a44");
        }
        p.Motes(60, 420, 1040, "#b8ffe8", "#e8ff9a");
    }

    static void CrystalCave(Painter p)
    {
        p.Wash("#0e0630 #2b1670 #5a2aa0 #1a0c48");
        p.Glow(960, 520, 900, "#c07cff", 0.7f);
        p.Rays(900, -160, 62, 108, 7, "#d8f4ff");
        for (var x = 0f; x < p.Width; x += p.Between(40, 110))
            p.Crystal(x, 810, p.Between(90, 260), p.Between(-22, 22), "#8a62e0", "#35197c");
        // The feet stand close together, from x 887 to 1068, while the crystals lean apart like a
        // fan. Only the leans -20 and 16 divide by 4 and take the first colour.
        foreach (var (lean, length) in new[] { (-58, 270), (55, 300), (-34, 410), (30, 450), (-6, 620), (-20, 250), (16, 290) })
            p.Crystal(980 + lean * 1.6f, 810, length, lean, lean % 4 == 0 ? "#ffb0ec" : "#9af4ff", "#6a3ce0");
        p.Water(800, "#1c0c50/40 #08041f/90");
        for (var x = -40f; x < p.Width; x += p.Between(50, 110))
        {
            // The cube leaves the middle open and closes the sides: at x 960 it adds nothing to
            // the 50 to 130 units, at x 0 it adds 200 to 480.
            var drop = p.Between(50, 130) + MathF.Pow(Math.Abs(x - 960) / 960, 3) * p.Between(200, 480);
            p.Fill(Shape.Polygon((x - 90, 0), (x - 24, drop * 0.55f), (x, drop), (x + 30, drop * 0.45f), (x + 90, 0)),
                "#07031c #1c0d4c");
        }
        for (var i = 0; i < 30; i++)
            p.Sparkle(p.Between(380, 1560), p.Between(180, 780), p.Between(5, 22), "#ffffff");
    }

    static void WolfMoon(Painter p)
    {
        p.Wash("#040a24 #0a1c48 #0f4a68 #1c8080");
        p.Stars(460, 720);
        p.Aurora(400, 90, "#ff7ac8", "#7a5cff");
        p.Aurora(520, 100, "#4dffb0", "#12a8fa");
        p.Aurora(620, 50, "#a6ffcb", "#12d8fa");
        p.Moon(1230, 400, 200, "#5cb8e8");
        p.Mountains(790, 150, "#d8f6ff #3f78a8 #14305c #14305c", "#0a1c58");
        p.Forest(785, 80, "#07142e");
        p.Water(795, "#06183c/30 #030a20/85");
        // Has to follow the water, which would otherwise paint over all of it below y 795.
        p.Fill("M1060 590L1200 578 1420 590 1600 660 1760 680 1920 760V1080H1380L1330 880 1250 800 1220 700 1120 650Z",
            "#040a1e");
        // The figure stands on the crag's upper edge and shares its colour, so the two merge into
        // one silhouette.
        using var crag = p.At(1240, 588, 1.25f);
        p.Fill("M-62 0L-46-12-48-76-62-104-60-122-68-130-62-162-86-200-68-190-80-220-70-224-44-196-22-186 4-184-8-168 14-162"
            + " 4-148 20-124 16-118Q66-86 70-26Q100-14 126-34Q124 0 70 4H-4L10-12-8-44-24-56-26 2Z", "#040a1e");
    }

    static void SunsetSea(Painter p)
    {
        p.Wash("#3a1040 #a82c48 #f8803c #ffd080 #ffd080");
        p.Stars(90, 260);
        p.Sun(1160, 470, 190, "#fffbe0 #ffc060", "#ff7a3c");
        p.Streaks(18, 200, 540, "#8c2448");
        // Both islands end at y 620, the shore of the water, so their reflections join them
        // without a gap.
        p.Fill("M60 620L190 520 250 500 300 440 400 456 470 540 640 620ZM1600 620L1700 560 1780 570 1880 620Z",
            "#6c1c44 #c0504c");
        p.Birds(760, 320, 7, "#4a1434");
        p.Water(620, "#c0304c/15 #3a1040/60");
        string[] swells = ["#e0604c/70 #7c2450", "#a8345c #481850", "#5c1c58 #240e40", "#280e40 #100824"];
        // Each swell lies 84 units lower and rolls 11 units higher than the one before, and covers
        // its foot. The rim light is strongest two thirds of the way across, where its third
        // colour sits.
        for (var row = 0; row < swells.Length; row++)
            p.Hills(760 + row * 84, 14 + row * 11, swells[row], Ink.Across("#ffd9a0/0 #ffd9a0/30 #ffd9a0/90 #ffd9a0/10"));
        p.Motes(50, 640, 1000, "#ffd9a0");
    }

    static void TwoSuns(Painter p)
    {
        p.Wash(Ink.Across("#4a0618 #8c1430 #1c0c38 #0c3c8c #041444"));
        // Darkens the top and is gone by half height, because three colours sit at 0, 0.5 and 1.
        p.Wash("#05031a/80 #05031a/0 #05031a/0");
        p.Stars(240, 640);
        p.Sun(590, 410, 160, "#fff0b0 #ff7a2c #e0203c", "#ff4a2c");
        p.Sun(1330, 410, 160, "#ffffff #8cecff #2c7cff", "#2c9cff");
        for (var i = 0; i < 9; i++)
        {
            var reach = 600 + i * 16;
            // The sine runs twice as fast as the cosine, which draws a lying figure eight: at t
            // 0.25 and 0.75 the line crosses itself at (960, 410), midway between the suns. Later
            // loops are wider and fainter, from 600 units at 0.7 to 728 at 0.14.
            p.Stroke(Shape.Curve(t => (960 + reach * MathF.Cos(t * MathF.Tau),
                410 + reach * 0.36f * MathF.Sin(2 * t * MathF.Tau))), 2,
                Ink.Across("#ffc070 #ffffff #8cecff").Faded(0.7f - i * 0.07f));
        }
        p.Mountains(790, 190, Ink.Across("#5c0c24 #3c0c30 #140c30 #10286c #0c1c58"));
        // The beam ends at the shore, y 800, and comes before the water so that it is mirrored.
        p.Box(950, 0, 20, 800, Ink.Of("#ffffff/0 #ffffff/80").Soft(14).Light());
        p.Box(958, 0, 4, 800, "#ffffff/0 #ffffff");
        p.Sparkle(960, 410, 70, "#ffffff");
        p.Water(800, "#0a0628/25 #05031a/85");
    }
}
