/*
 * Adds landscape pieces to Painter: mountains, hills, trees, towers, mist, water and crystals.
 * Most shapes are built as an outline from the painter's dice, and Ground closes such an outline
 * along the bottom of the sheet. Forest stands its pines on the height function that Hills
 * returns, and Mountains breaks up its straight lines with Roughen. Y grows downwards, so a peak
 * is foot minus height. Later pieces cover earlier ones, so callers paint the far ones first.
 */
using SkiaSharp;

namespace Nivora.Content.Art.Painting;

/// <summary>Things that stand on the ground. Each fills the sheet from its outline down.</summary>
static class Land
{
    extension(Painter p)
    {
        /// <summary>Peaks up to <paramref name="height"/> above <paramref name="foot"/>, shaded on the right.</summary>
        public void Mountains(float foot, float height, Ink ink, string shade = "#0b0e2a")
        {
            var peaks = new List<(float X, float Y)>();
            // Starts left of the sheet and ends at least 150 units right of it, so no end of the
            // range shows. Even points are passes at up to 0.3 of the height, odd points are peaks
            // at 0.55 to 1 of it.
            for (var x = p.Between(-200, -100); x < p.Width + 400; x += p.Between(130, 250))
                peaks.Add((x, foot - height * (peaks.Count % 2 == 0 ? p.Between(0, 0.3f) : p.Between(0.55f, 1))));

            var range = p.Ground(p.Roughen(peaks));
            p.Fill(range, ink);
            // The shading polygons reach above the ridge and below the foot; this clip keeps them
            // off the sky.
            using var slopes = p.Inside(range);
            // Visits the odd points, the peaks, and stops early enough that a pass always follows
            // at i + 1.
            for (var i = 1; i < peaks.Count - 1; i += 2)
            {
                var (top, pass) = (peaks[i], peaks[i + 1]);
                // The ragged edge between light and shade, from the peak down past the foot. With
                // foot 640 and height 200 it ends at y 720.
                var spur = p.Roughen([top, (top.X - 24, (top.Y + foot) / 2), (top.X + 60, foot + height * 0.4f)]);
                p.Fill(Shape.Polygon([.. spur, (pass.X + 90, foot + height * 0.4f), pass, (pass.X, top.Y - 30)]),
                    $"{shade}/30 {shade}/18 {shade}/0");
            }
        }

        /// <summary>Rolling ground around the height <paramref name="level"/>. Returns its height at any x.</summary>
        public Func<float, float> Hills(float level, float swell, Ink ink, Ink? rim = null)
        {
            var phase = p.Between(0, MathF.Tau);
            // Stays within 1.35 swells of the level. The second, shorter wave keeps the hills from
            // looking regular.
            float HeightAt(float x) => level + swell * (MathF.Sin(x / 340 + phase) + 0.35f * MathF.Sin(x / 150 + phase * 3));
            var outline = Shape.Samples(t => (t * p.Width, HeightAt(t * p.Width))).ToList();
            p.Fill(p.Ground(outline), ink);
            if (rim is not null)
                p.Stroke(Shape.Line(outline), 3, rim);
            return HeightAt;
        }

        public void Forest(float level, float treeHeight, string color, float clearing = 0)
        {
            var ground = p.Hills(level, 22, color);
            // The step is a share of the tree height, 6 to 18 units for trees of 60, so treeHeight
            // has to be above 0 or the loop would not end.
            for (var x = 0f; x < p.Width; x += treeHeight * p.Between(0.1f, 0.3f))
            {
                // 0 in the middle of the sheet and 1 at its edges. It decides which trees the
                // clearing leaves out and makes those at the edges twice as tall as those in the
                // middle.
                var fromMiddle = Math.Abs(x / p.Width - 0.5f) * 2;
                // The 8 units sink the trunk into the ground, so no gap shows on a slope.
                if (fromMiddle >= clearing)
                    p.Pine(x, ground(x) + 8, treeHeight * p.Between(0.6f, 1) * (0.6f + 0.6f * fromMiddle), color);
            }
        }

        public void Pine(float x, float foot, float height, Ink ink)
        {
            // The outline is 100 units tall with its foot at 0, hence the division by 100.
            using var place = p.At(x, foot, height / 100);
            p.Fill("M0-100L6-82 3-83 11-64 6-66 16-44 9-47 21-24 12-27 25-6 2-10 2 4-2 4-2-10-25-6-12-27-21-24-9-47-16-44"
                + "-6-66-11-64-3-83-6-82Z", ink);
        }

        public void Skyline(float foot, float height, Ink ink, params string[] windows)
        {
            for (var x = -20f; x < p.Width;)
            {
                var (width, tall) = (p.Between(56, 130), height * p.Between(0.3f, 1));
                var top = foot - tall;
                var tower = Shape.Polygon((x, p.Height), (x, top), (x + width, top + p.OneOf(0, 0, 0, 26)),
                    (x + width, p.Height));
                // The mast starts 20 units below the roof so that it still meets a slanted one.
                // Joined to the tower, it shares one run of the ink.
                if (p.Chance(0.3f))
                    tower = tower.Plus(Shape.Polygon((x + 12, top + 20), (x + 17, top - p.Between(30, 80)), (x + 22, top + 20)));
                p.Fill(tower, ink);
                // The first row lies 36 units down, clear of a roof that slants by 26. Without
                // window colours the loop must not run, since OneOf cannot pick from nothing.
                for (var y = top + 36; y < foot && windows.Length > 0; y += 22)
                    for (var left = x + 11; left < x + width - 16; left += 17)
                        if (p.Chance(0.24f))
                            p.Box(left, y, 7, 10, Ink.Of(p.OneOf(windows)).Faded(p.Between(0.35f, 1)));
                x += width + p.Between(-8, 10);
            }
        }

        // Strongest at y and gone at depth above and below it. The opacity is appended here, so
        // the colour must come without one.
        public void Mist(float y, float depth, string color, float strength = 0.5f) =>
            p.Box(0, y - depth, p.Width, depth * 2, Ink.Of($"{color}/0 {color} {color}/0").Faded(strength));

        /// <summary>Turns all below <paramref name="shore"/> into water that mirrors what has been painted so far.</summary>
        public void Water(float shore, Ink tint)
        {
            // The rows below are read from this copy, so painting the water cannot disturb its own
            // source.
            using var above = p.Snapshot();
            for (var y = shore; y < p.Height; y += 2)
            {
                var depth = y - shore;
                // The sway grows with depth to at most 0.05 of it. Rows overhang the sheet by 24
                // units on each side, which covers a depth of up to 480, or a shore at y 600 or
                // lower on a sheet 1080 high.
                var ripple = MathF.Sin(MathF.Sqrt(depth) * 7) * depth * 0.03f + p.Between(-1, 1) * depth * 0.02f;
                // Reads upwards 1.25 times as fast as it paints downwards, which squeezes the
                // reflection: 100 units below the shore shows what lies 127 above it. The clamp
                // repeats the top row once the picture runs out.
                var source = SKRect.Create(0, Math.Max(0, shore - depth * 1.25f - 2), p.Width, 2);
                p.Canvas.DrawImage(above, source, SKRect.Create(ripple - 24, y, p.Width + 48, 2), SKSamplingOptions.Default);
            }
            p.Box(0, shore, p.Width, p.Height - shore, tint);
            // Squaring the throw gathers the glints near the shore: 0.5 lands a quarter of the way
            // down.
            for (var i = 0; i < 46; i++)
                p.Oval(p.Between(0, p.Width), shore + MathF.Pow(p.Between(0, 1), 2) * (p.Height - shore), p.Between(30, 150),
                    1.1f,
                    Ink.Of("#ffffff").Faded(p.Between(0.06f, 0.25f)));
        }

        /// <summary>A faceted crystal that grows from a point, leaning by <paramref name="degrees"/>.</summary>
        public void Crystal(float x, float y, float length, float degrees, string light, string dark)
        {
            using var place = p.At(x, y, length / 100, degrees);
            p.Glow(0, -55, 75, light, 0.22f);
            p.Fill("M-9 6L-14-78 0-100 14-76 9 6Z", $"{light} {dark}");
            p.Fill("M-9 6L-14-78-5-74-3 6Z", "#ffffff/45 #ffffff/0");
            p.Fill("M9 6L14-76 6-73 4 6Z", "#0b0630/35");
            p.Fill("M-14-78L0-100-5-74Z", "#ffffff/75");
            p.Fill("M-5-74L0-100 6-73Z", "#ffffff/35");
        }

        // The outline has to run from left to right, as the bottom corners are added right one
        // first.
        Shape Ground(IEnumerable<(float X, float Y)> outline) => Shape.Polygon([.. outline, (p.Width, p.Height), (0, p.Height)]);

        List<(float X, float Y)> Roughen(List<(float X, float Y)> line)
        {
            // Three passes with a jitter of 12, 6 and 3 each put a shifted midpoint into every
            // segment, so 3 points become 17. The given points stay where they are, which
            // Mountains relies on for its peaks.
            for (var jitter = 12f; jitter > 2; jitter /= 2)
                line = [line[0], .. line.Zip(line.Skip(1)).SelectMany(pair => new[] { Midway(pair, jitter), pair.Second })];
            return line;

            (float, float) Midway(((float X, float Y) A, (float X, float Y) B) pair, float jitter) =>
                ((pair.A.X + pair.B.X) / 2 + p.Between(-jitter, jitter), (pair.A.Y + pair.B.Y) / 2 + p.Between(-jitter, jitter));
        }
    }
}
