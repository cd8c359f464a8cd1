/*
 * Paints three abstract covers on a sheet of 1920 x 1080: a metronome, a sea that grows calm and a
 * shattered mirror behind a mask. The methods don't depend on each other; each starts with a wash
 * over the sheet and works towards the front. Where chance plays a part it comes from the painter,
 * so the mirror stores its random corners before it paints with them.
 */
using Nivora.Content.Art.Painting;

namespace Nivora.Content.Art;

static partial class Covers
{
    static void Metronome(Painter p)
    {
        p.Wash("#080c24 #14204c #080c24");
        p.Glow(960, 520, 900, "#1290e0", 0.55f);
        p.Halo(960, 540, 380, 110, 7, "#12d8fa");
        // 96 ticks of 3.75 degrees close the circle, and every sixth is longer, which makes 16
        // long ones.
        for (var tick = 0; tick < 96; tick++)
        {
            using var turn = p.At(960, 540, degrees: tick * 3.75f);
            p.Box(-2, -440, 4, tick % 6 == 0 ? 40 : 16, tick % 6 == 0 ? "#a6ffcb" : "#12d8fa/50", 2);
        }
        Shape body = "M900 270H1020L1130 790H790Z";
        p.Fill(body, "#24387c #0e1638");
        p.Stroke(body, 8, "#a6ffcb #12d8fa");
        for (var y = 340; y < 660; y += 40)
            p.Box(936, y, 48, 4, "#ffffff/22", 2);
        // Runs from the oldest echo to the hand itself, so the sharp hand ends up on top. The
        // angles go from -23 to 27 degrees, and the opacity from 0.05 to 0.17 and then 1.
        for (var echo = 5; echo >= 0; echo--)
        {
            using var swing = p.At(960, 710, degrees: 27 - echo * 10);
            var ink = Ink.Of("#ffffff").Faded(echo == 0 ? 1 : 0.2f - echo * 0.03f);
            p.Box(-5, -470, 10, 470, ink, 5);
            p.Disc(0, -350, 30, ink);
        }
        // The glow sits on the hand's weight: 960 + 350 * sin 27° = 1119 and 710 - 350 * cos 27° =
        // 398. Change it along with the angle.
        p.Glow(1119, 398, 160, "#a6ffcb", 0.8f);
        p.Disc(960, 710, 20, "#a6ffcb #12d8fa");
    }

    static void CalmWaves(Painter p)
    {
        p.Wash("#06182c #0c4460 #14787c #06202c");
        p.Stars(140, 480);
        p.Sun(1380, 380, 110, "#ffffff #b8ffe8", "#50e0c8");
        p.Halo(1380, 380, 170, 60, 4, "#b8ffe8");
        for (var line = 0; line < 54; line++)
        {
            var depth = line / 54f;
            // The square of depth spreads the lines towards the viewer. The power of 1 - t shrinks
            // the waves from full height at the left to nothing at the right edge. ToList computes
            // the points once for both the fill and the stroke.
            var wave = Shape.Samples(t => (t * 1920, 560 + depth * depth * 260 + depth * 280
                + MathF.Pow(1 - t, 1.3f) * (210 * MathF.Sin(t * 11 + depth * 5) + 50 * MathF.Sin(t * 23 - depth * 8)))).ToList();
            p.Fill(Shape.Polygon([.. wave, (1920, 1080), (0, 1080)]), "#052238/16");
            p.Stroke(Shape.Line(wave), 2.6f, Ink.Across("#ff9ad0 #8cb8ff #12d8fa #d0ffe8 #a6ffcb").Faded(1 - depth * 0.8f));
        }
    }

    static void BrokenMirror(Painter p)
    {
        const int Spokes = 15;
        // Corners vary by 22 percent, yet rings never cross: 420 reaches 512 at most, and 720
        // starts at 562.
        float[] radii = [70, 210, 420, 720, 1500];
        p.Wash("#0c0210");
        p.Glow(1080, 480, 900, "#ff2c64", 0.9f);
        // Neighbouring shards share corners, so each is drawn once and stored. Without ToArray,
        // every reading would call Corner again with new random radii.
        var corners = radii
            .Select(radius => Enumerable.Range(0, Spokes).Select(spoke => Corner(spoke, radius)).ToArray())
            .ToArray();
        for (var ring = 0; ring < radii.Length - 1; ring++)
            for (var spoke = 0; spoke < Spokes; spoke++)
            {
                // The last spoke joins up with the first and closes the ring.
                var next = (spoke + 1) % Spokes;
                Shard([corners[ring][spoke], corners[ring][next], corners[ring + 1][next], corners[ring + 1][spoke]]);
            }
        foreach (var side in new[] { -1, 1 })
        {
            // One half of the mask is drawn and mirrored; its outline starts at x -1, so the
            // halves overlap slightly at the seam.
            using var half = p.At(1080, 470, side * 1.25f, -8);
            Shape outline = "M-1-44C60-104 170-70 262-132C270-10 220 92 122 92C66 92 44 40-1 32Z";
            var mask = outline.Minus("M56 8C84-36 150-40 192-22C172 30 104 46 56 8Z");
            p.Fill(outline, Ink.Of("#0c0210/45").Soft(16));
            p.Fill(mask, side < 0 ? "#ffffff #d0c8f0" : "#301040 #0c0210");
            p.Stroke(mask, 5, "#ffe9a8 #e09040");
        }
        p.Motes(40, 100, 980, "#ffc0d8");

        (float X, float Y) Corner(int spoke, float radius)
        {
            // The wobble is at most 0.3 of a step either way, so spokes keep their order.
            var (sin, cos) = MathF.SinCos((spoke + 0.3f * MathF.Sin(spoke * 5)) * MathF.Tau / Spokes);
            radius *= p.Between(0.78f, 1.22f);
            return (1080 + radius * cos, 480 + radius * sin);
        }

        // Each shard shows the same moon a little out of place, and some show it in the wrong colour.
        void Shard((float X, float Y)[] points)
        {
            var (x, y) = (points.Average(point => point.X), points.Average(point => point.Y));
            // Pulls each corner 5 percent towards the middle, which leaves the cracks between the
            // shards.
            var shard = Shape.Polygon(points.Select(point => (float.Lerp(point.X, x, 0.05f), float.Lerp(point.Y, y, 0.05f))));
            var lies = p.Chance(0.3f);
            using (p.Inside(shard))
            {
                p.Wash(lies ? "#080c30 #303c8c #080c30" : "#20041c #8c1448 #20041c");
                p.Disc(1080 + p.Between(-40, 40), 480 + p.Between(-40, 40), 330, lies ? "#f0f8ff #8c9cf0" : "#ffd0c0 #ff3c70");
                p.Fill(shard, Ink.Diagonal("#ffffff/22 #ffffff/0 #000000/35"));
            }
            p.Stroke(shard, 2, Ink.Diagonal("#ffffff/80 #ffffff/5"));
        }
    }
}
