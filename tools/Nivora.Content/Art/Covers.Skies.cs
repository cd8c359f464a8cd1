/*
 * Paints level covers that are set in the sky or in space. Small local functions hold what a scene
 * repeats, such as a balloon, a boat or a set of rings, and draw it around an origin that the
 * painter's At has moved. Rings that circle a body are drawn whole, covered by the body, then
 * drawn again through a clip that keeps only their near half. Scopes held by a using declaration
 * last to the end of their method and close in reverse order, so a tilt or clip rules everything
 * after it.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art;

static partial class Covers
{
    static void RingedPlanet(Painter p)
    {
        p.Wash("#060826 #14104c #0a0a30");
        p.Nebula(900, 520, 1000, "#7a5cff", "#12a8fa", "#ff5cb0");
        p.Stars(620, 1400);
        p.Meteor(380, 260, 300);
        p.Disc(470, 560, 56, Ink.Diagonal("#c8f8ff #3c78d8 #0c1048"));
        // Tilts the planet, its glow and both passes of the rings together, which keeps the clips
        // below lined up with the rings.
        using var tilt = p.At(1140, 500, degrees: -17);
        p.Glow(0, 0, 760, "#ff9ac0", 0.5f);
        Rings();
        // This clip needs its own block: if it lasted to the end of the method, the second pass of
        // the rings would be cut off at the planet's edge.
        using (p.Inside(Shape.Circle(0, 0, 290)))
        {
            p.Disc(0, 0, 292, "#ffe6c0 #ff9a9c #b058c8");
            // Each band is the edge of an ellipse far wider than the planet, so only a gently
            // curved piece shows inside the clip.
            for (var y = -340f; y < 290; y += p.Between(18, 48))
                p.Ring(0, y - 40, 420, 70, p.Between(5, 22), Ink.Of(p.OneOf("#ffffff/16", "#8c30a0/16")).Soft(3));
            p.Disc(0, 0, 292, Ink.Along(0.25f, 0.15f, 0.9f, 0.9f, "#140c48/0 #140c48/25 #140c48/95"));
        }
        // Keeps what lies below the rings' long axis, the half that passes in front of the planet.
        using var nearSide = p.Inside("M-800 0H800V400H-800Z");
        Rings();

        void Rings()
        {
            // The sine makes bright and faint bands about 107 units apart, with an opacity between
            // 0.06 and 0.66. No dice are used, so the second pass falls exactly on the first.
            for (var radius = 390; radius < 640; radius += 6)
                p.Ring(0, 0, radius, radius * 0.2f, 2.4f,
                    Ink.Across("#ffe9c8 #ffc0d8 #7a5cff").Faded(0.36f + 0.3f * MathF.Sin(radius / 17f)));
        }
    }

    static void Balloons(Painter p)
    {
        p.Wash("#2858b8 #68a8e8 #ffd0b0 #ffb070 #ffb070");
        p.Rays(620, 660, 180, 360, 16, "#fff0c0");
        p.Sun(620, 640, 110, "#ffffff #fff0b0", "#ffc070");
        p.Streaks(12, 160, 520, "#ffffff");
        p.Mountains(780, 180, "#a880c8 #ffc0a8 #ffc0a8");
        p.CloudBank(800, 70, "#fff0dc #f0a0a8 #c080b8");
        Balloon(330, 330, 0.7f, "#12b8e0", "#e8fbff");
        Balloon(830, 250, 0.45f, "#ffb030", "#fff6d8");
        Balloon(1640, 520, 0.6f, "#7a5cff", "#ffd8f0");
        // The largest balloon comes last so that it stands in front of the others.
        Balloon(1210, 350, 2.1f, "#f0486c", "#fff0d0");
        p.CloudBank(930, 100, "#ffd0c8 #b878b8 #6c50a0");
        p.CloudBank(1070, 120, "#9c68b0 #3c3080");

        void Balloon(float x, float y, float size, string first, string second)
        {
            Shape envelope = "M-20 118C-44 84-100 52-100-6C-100-134 100-134 100-6C100 52 44 84 20 118Z";
            using var place = p.At(x, y, size, 4);
            // Ropes, basket and burner glow have to come before the clip to the envelope, which
            // ends above the basket and would hide it.
            p.Stroke("M-19 118L-12 148M19 118L12 148", 1.4f, "#3c2450");
            p.Box(-15, 146, 30, 22, "#8c5040 #4c2840", 5);
            p.Glow(0, 126, 36, "#ffe080");
            using var cloth = p.Inside(envelope);
            // Ovals of one height and shrinking width, 110, 79, 48 and 17, lie on top of each
            // other, so each shows only as a strip on both sides of the next. This gives upright
            // stripes that bend with the cloth.
            for (var gore = 0; gore < 4; gore++)
                p.Oval(0, 8, 110 - gore * 31, 116, gore % 2 == 0 ? first : second);
            p.Fill(envelope, Ink.Along(0, 0.2f, 1, 0.7f, "#fff0c0/35 #38206c/0 #38206c/55"));
        }
    }

    static void PaperBoats(Painter p)
    {
        p.Wash("#1c1458 #5038a8 #d088d8 #ffd0e0 #ffd0e0");
        p.Stars(300, 560);
        p.Glow(700, 290, 600, "#ffe0b0", 0.5f);
        p.Halo(700, 290, 200, 60, 4, "#fff0d8");
        p.Crescent(700, 290, 150, Ink.Diagonal("#fffef0 #ffe0a0 #ffb890"));
        foreach (var (x, y) in new[] { (200, 260), (380, 370), (1060, 200), (1300, 300), (1520, 170), (1730, 330) })
        {
            // Drawn before the origin moves, so the thread hangs straight from the top edge to the
            // star's centre while the star itself tilts.
            p.Box(x - 1, 0, 2, y, "#ffffff/5 #ffffff/60");
            p.Glow(x, y, 120, "#ffe0a0", 0.6f);
            using var place = p.At(x, y, p.Between(0.7f, 1.1f), p.Between(-14, 14));
            Shape star = "M0-30L9-11 29-9 14 5 18 25 0 15-18 25-14 5-29-9-9-11Z";
            // A wide stroke with round joins under the fill of the same colour rounds off the
            // star's points.
            p.Stroke(star, 8, "#fff0b8");
            p.Fill(star, "#fff0b8");
        }
        p.CloudBank(580, 56, "#ffe4f0 #b078d8 #8058c0 #8058c0");
        p.Water(620, "#4030a8/35 #181050/85");
        // Boats follow the water and get no mirror image from it; the ripples and the pale patch
        // under the hull take its place. Nearer boats sit lower and are larger, and the negative
        // size puts the bright sail on the other side.
        Boat(420, 670, 0.5f);
        Boat(760, 720, -0.85f);
        Boat(1240, 790, 1.9f);

        void Boat(float x, float y, float size)
        {
            using var place = p.At(x, y, size);
            // Ripples widen from 100 to 232 units and fade from 0.5 to 0.14.
            for (var ripple = 0; ripple < 4; ripple++)
                p.Ring(0, 0, 100 + ripple * 44, 10 + ripple * 8, 1.2f, Ink.Of("#ffffff").Faded(0.5f - ripple * 0.12f));
            p.Glow(0, -50, 220, "#ffd0b0", 0.4f);
            p.Fill("M-72 0L-120 56H120L72 0Z", Ink.Of("#ffe4f0/40 #ffe4f0/0").Soft(3));
            p.Fill("M-66-40L0-140V-30Z", "#ffffff #ffe0d0");
            p.Fill("M66-40L0-140V-30Z", "#f0d8f8 #c0a0e0");
            p.Fill("M-132-72L0-42 132-72 72 0H-72Z", "#fff4ec #e8c8ec");
            p.Fill("M0-42L72 0H-72Z", "#d0b0e8");
        }
    }

    static void FloatingIslands(Painter p)
    {
        p.Wash("#1468c0 #40b8e8 #b8f4e8 #f8ffe0");
        p.Rays(320, 120, -10, 100, 9, "#ffffe0");
        p.Sun(320, 120, 64, "#ffffff", "#fff8c0");
        // The radius shrinks by 17 while each ring is 19 wide, so neighbouring colours overlap and
        // leave no gap. The centre lies at y 960, which puts the top of the bow at y 140.
        foreach (var (i, color) in new[] { "#ff6c8c", "#ffc050", "#f8ff80", "#70f0a0", "#60b0ff", "#a080ff" }.Index())
            p.Ring(1150, 960, 820 - i * 17, 820 - i * 17, 19, Ink.Of(color).Faded(0.4f).Soft(6));
        p.CloudBank(880, 80, "#ffffff #a0dcf0");
        Island(380, 560, 0.55f);
        Island(1700, 380, -0.4f);
        Island(700, 300, -0.25f);
        Island(1140, 520, 1.25f);
        p.Cloud(720, 760, 380, "#ffffff #d0f0ff/80");
        p.Cloud(1620, 700, 320, "#ffffff #d0f0ff/80");
        p.Birds(620, 430, 6, "#ffffff");
        p.CloudBank(1040, 110, "#e0f8ff #4898d0");

        void Island(float x, float y, float size)
        {
            using var place = p.At(x, y, size);
            p.Fill("M-280 0L-236 84-190 100-140 196-96 176-20 320 40 230 84 250 140 130 210 104 280 0Z",
                "#a87860 #604878 #404080");
            p.Fill("M30 0L-20 320 40 230 84 250 140 130 210 104 280 0ZM-150 0L-140 196-96 176-90 0Z", "#201850/25");
            // The turf goes over the rock to hide its straight upper edge, and under the
            // waterfall, which pours across it.
            p.Fill("M-292 4Q-200-60 0-56T292 4Q270 40 220 24Q170 56 110 32Q40 62-30 34Q-110 60-170 28Q-250 44-292 4Z",
                "#b8f878 #30a868");
            p.Fill("M110-30Q160-20 170 24V420H128V30Q126-8 80-26Z", "#e8ffff #90e8ff #ffffff/0");
            p.Fill("M-84-30Q-62-80-76-150H-48Q-54-80-30-30Z", "#684048");
            foreach (var (leafX, leafY, radius) in new[] { (-140, -160, 58), (14, -164, 62), (-62, -220, 80), (-66, -156, 54) })
                p.Disc(leafX, leafY, radius, Ink.Diagonal("#ffe0ec #ff90b8 #e05c9c"));
            // Pine moves the origin again inside the island's own, so both scales multiply: on the
            // island of size 1.25 this tree is 125 units tall.
            p.Pine(-200, -16, 100, "#1c8060");
            p.Pine(212, -12, 84, "#1c8060");
        }
    }

    static void BlackHole(Painter p)
    {
        p.Wash("#020108 #0c0418 #020108");
        p.Nebula(960, 520, 1000, "#701830", "#30186c");
        p.Stars(480, 1500);
        using var tilt = p.At(1000, 500, degrees: -12);
        p.Glow(0, 0, 1000, "#ff4c24", 0.75f);
        // Rings shrink from 400 to 235 and heat up on the way in; the outermost gets an outwards
        // of 1 and so an opacity of 0.
        for (var radius = 400f; radius > 232; radius -= 3)
            p.Ring(0, 0, radius, radius * 0.97f, 3, Heat((radius - 232) / 168));
        Disk();
        // The black disc covers this one up to radius 228, which leaves a thin glowing rim around
        // the hole.
        p.Disc(0, 0, 238, Ink.Of("#fff4d8").Soft(8));
        p.Disc(0, 0, 228, "#000000");
        // Only the lower half of the second disk passes, so it crosses in front of the black disc
        // while the upper half stays behind.
        using var nearSide = p.Inside("M-1200 0H1200V500H-1200Z");
        Disk();

        void Disk()
        {
            for (var radius = 960f; radius > 300; radius -= 4)
                p.Ring(0, 0, radius, radius * 0.15f, 2.4f, Heat((radius - 300) / 660));
        }

        // Takes 0 at the inner edge to 1 at the outer; above 1 the power would have a negative
        // base and give no number. At 0.5 the colour is red and the opacity 0.41 times a throw
        // between 0.35 and 1. That throw differs for each ring, which gives the disk its grain.
        Ink Heat(float outwards) =>
            Ink.Of(outwards < 0.18f ? "#ffe9b8" : outwards < 0.45f ? "#ffa040" : "#f0402c")
                .Faded(MathF.Pow(1 - outwards, 1.3f) * p.Between(0.35f, 1)).Light();
    }
}
