/*
 * Paints four covers of cities and castles on a sheet of 1920 x 1080, each from the sky to the
 * foreground. Three of them draw straight onto the painter they are given, with local functions
 * for what repeats. PixelCastle instead builds its scene on a small painter of its own and
 * enlarges a snapshot of it, so that its pixels show as blocks.
 */
using Nivora.Content.Art.Painting;
using SkiaSharp;

namespace Nivora.Content.Art;

static partial class Covers
{
    static void NeonCity(Painter p)
    {
        p.Wash("#16063a #54127a #d0308c #ff8c6a #ffc070");
        p.Stars(200, 420);
        p.Glow(1120, 430, 1000, "#ff5ca0", 0.7f);
        var sun = Shape.Circle(1120, 410, 270);
        for (var band = 0; band < 7; band++)
        {
            // The cuts grow thicker on the way down: band 0 is 4 high, from 360 to 364, and band 6
            // is 22 high, from 612 to 634. They are real gaps, through which the sky shows.
            var (top, bottom) = (360 + band * 42, 364 + band * 45);
            sun = sun.Minus(Shape.Polygon((0, top), (1920, top), (1920, bottom), (0, bottom)));
        }
        p.Fill(sun, "#fff6b0 #ffc060 #ff4c94");
        p.Streaks(10, 200, 480, "#ff9ad0");
        // The farthest skyline is the tallest, so it still rises behind the nearer ones painted
        // over it.
        p.Skyline(790, 330, "#8c2488 #e0508c #e0508c");
        p.Skyline(800, 270, "#3c1068 #6c1c80", "#ff9ad0");
        p.Skyline(810, 190, "#140830", "#12d8fa", "#ffd98a", "#ff5ca0");
        p.Box(0, 802, 1920, 5, Ink.Across("#12d8fa #ff5ca0 #12d8fa"));
        p.Water(808, "#2a0a58/25 #0c0426/88");
    }

    static void Rooftops(Painter p)
    {
        p.Wash("#060c30 #12287c #3c64c8 #8ca0e8");
        p.Stars(320, 640);
        p.Moon(1130, 440, 240, "#7c9cff");
        p.Cloud(700, 440, 460, "#b8c8ff/75 #4c6cd0/25");
        p.Cloud(1520, 560, 520, "#b8c8ff/75 #4c6cd0/25");
        p.Skyline(900, 300, "#2c48a0 #5c78d0");
        Houses(800, 0.7f, "#182868");
        Houses(930, 1.1f, "#0e1848");
        p.Fill("M720 1080V860H680L900 690H1400L1620 860H1580V1080ZM1290 700V620H1280V600H1360V620H1350V700Z", "#060a24");
        // The ridge lies at y 690, so the feet at 692 just overlap it, and the shared colour joins
        // the two into one silhouette in front of the moon.
        using (p.At(1120, 692, 1.25f))
        {
            p.Fill("M-34 0C-46-36-26-62-16-74C-28-84-26-98-24-104L-25-126-9-113H7L23-126 22-104C26-92 22-82 14-74"
                + "C34-56 44-30 34 0Z", "#060a24");
            p.Stroke("M28-6C74-2 80-34 66-52C58-64 66-78 78-74", 9, "#060a24");
        }
        foreach (var x in new[] { 860, 1110, 1360 })
            Window(x, 900, 2.6f);

        void Houses(float eaves, float size, string color)
        {
            // The walls are 196 wide and the step is 190, both times the size, so neighbours
            // overlap and no gap shows. Going 100 past the sheet fills the right edge.
            for (var x = 0f; x < p.Width + 100; x += 190 * size)
            {
                using var place = p.At(x, eaves + p.Between(-40, 40), size);
                p.Fill("M-98 500V0H-112L0-92 44-56V-96H68V-36L112 0H98V500Z", color);
                // Called while the house's shift is active, so the window scales and moves with
                // it. The three offsets all keep its width of 24 within the walls.
                Window(p.OneOf(-52, -12, 30), 16, 1);
            }
        }

        void Window(float x, float y, float size)
        {
            using var place = p.At(x, y, size);
            // (12, 16) is the middle of the window, which is 24 x 32 with its origin at the top
            // left.
            p.Glow(12, 16, 70, "#ffb45c", 0.4f);
            p.Fill("M0 0H11V15H0ZM13 0H24V15H13ZM0 17H11V32H0ZM13 17H24V32H13Z", "#ffe9a8 #ffa850");
        }
    }

    static void Highway(Painter p)
    {
        const float X = 1180, Horizon = 540;
        p.Wash("#050c2a #0c3870 #28c0d8 #0a1440 #04061a");
        p.Stars(200, 420);
        p.Glow(X, Horizon, 900, "#12d8fa", 0.8f);
        p.Skyline(Horizon, 300, "#14508c #2ca8cc #2ca8cc");
        p.Skyline(Horizon + 10, 170, "#0a1c4c", "#a6ffcb", "#ffe9a8");
        p.Box(0, Horizon, 1920, 540, "#0c2050 #04061a");
        for (var i = 0; i < 70; i++)
        {
            // Lanes keep at least 0.06 away from the middle of the road. The sign also picks the
            // colours: warm on the left, cool on the right.
            var lane = p.Between(0.06f, 1) * p.OneOf(-1, 1);
            var (start, end) = (p.Between(0, 0.4f), p.Between(0.7f, 1.05f));
            var color = lane < 0 ? p.OneOf("#ff3c78", "#ff8c4c", "#ff5cc8") : p.OneOf("#12d8fa", "#e0fbff", "#a6ffcb");
            var width = p.Between(0.003f, 0.014f);
            // Follows one edge from start to end and the other from end to start, so the polygon
            // does not cross itself. Its width grows with nearness, to between 4.5 and 21 units at
            // near 1.
            var trail = Shape.Polygon([
                .. Shape.Samples(t => OnRoad(lane, float.Lerp(start, end, t))),
                .. Shape.Samples(t => OnRoad(lane + width, float.Lerp(end, start, t)))]);
            p.Fill(trail, Ink.Of(color).Soft(12).Light());
            p.Fill(trail, Ink.Of($"{color} {color} {color}/20").Light());
        }
        p.Sparkle(X, Horizon, 80, "#ffffff");

        // Near 0 is the vanishing point, where every lane meets at (1180, 540). At near 1 the
        // middle of the road is at about (847, 1100), just below the sheet. The square packs
        // distant parts together as perspective does.
        static (float, float) OnRoad(float lane, float near) =>
            (X + 300 * MathF.Sin(near * 3.6f) * near - 200 * near * near + lane * 1500 * near * near,
                Horizon + 560 * near * near);
    }

    static void PixelCastle(Painter p)
    {
        // At this density a block of 10 units makes one pixel, which is why the flat parts are
        // placed in multiples of 10.
        using var scene = new Painter(density: 0.1f, seed: 8);
        string[] bands = ["#2038a0", "#2c58c8", "#3c80e8", "#58a8f8", "#88d0ff", "#c0ecff"];
        for (var i = 0; i < bands.Length; i++)
        {
            scene.Box(0, i * 120, 1920, 1080, bands[i]);
            // Two staggered rows of squares above each band form a checkerboard that blends it
            // into the one before.
            for (var x = 0; x < 1920; x += 20)
            {
                scene.Box(x, i * 120 - 10, 10, 10, bands[i]);
                scene.Box(x + 10, i * 120 - 20, 10, 10, bands[i]);
            }
        }
        scene.Disc(420, 230, 90, "#fff0a0");
        foreach (var (x, y) in new[] { (220, 380), (760, 220), (1680, 300) })
            scene.Cloud(x, y, 380, "#ffffff #ffffff #b8dcff");
        scene.Mountains(740, 280, "#f0f4ff #7c78d0 #6c68c0 #6c68c0");
        scene.Oval(1260, 860, 560, 240, "#58d068 #1c7850");
        scene.Box(1100, 480, 320, 180, "#c8c0e0");
        for (var x = 1140; x < 1400; x += 40)
            scene.Box(x, 460, 20, 20, "#c8c0e0");
        // The towers reach down to y 660, level with the foot of the wall, and the outer two
        // overlap its ends.
        foreach (var (x, top) in new[] { (1220, 290), (1050, 410), (1390, 410) })
            Tower(x, top);
        scene.Box(1230, 570, 60, 90, "#38285c");
        scene.Forest(850, 150, "#146048", clearing: 0.6f);
        scene.Box(0, 880, 1920, 200, "#8c5038");
        scene.Box(0, 870, 1920, 40, "#70e060");
        // The casts drop the fractions, so the clods fall on a grid of 20.
        for (var i = 0; i < 120; i++)
            scene.Box((int)scene.Between(0, 96) * 20, 900 + (int)scene.Between(0, 9) * 20, 20, 20, "#5c3030/50");
        for (var i = 0; i < 4; i++)
            Stamp(700 + i * 90, 600 - i % 3 * 30 - i / 2 * 20, 10, " yy ", "ywyy", "ywyy", "yyyy", " yy ");
        Stamp(400, 600, 20, "    g    ", "   gg    ", "  wwwww  ", " wwwwwww ", "pwwkwwkwp", "pwwkwwkwp", " wwwwwww ",
            " bbbbbbb ",
            "  bbbbb  ", "bbbbb    ");

        // Must come after the last stamp, as the snapshot is what reaches the cover. Nearest
        // sampling then keeps the enlarged pixels hard-edged.
        using var pixels = scene.Snapshot();
        p.Canvas.DrawImage(pixels, SKRect.Create(p.Width, p.Height), new SKSamplingOptions(SKFilterMode.Nearest));

        void Tower(float x, float top)
        {
            scene.Box(x, top, 80, 660 - top, "#e8e4f8");
            scene.Box(x + 60, top, 20, 660 - top, "#a8a0cc");
            scene.Box(x + 30, top + 40, 20, 40, "#38285c");
            // Six steps narrow from 120 to 20 and end at top - 120, exactly where the flag's pole
            // of four rows comes down.
            for (var step = 0; step < 6; step++)
                scene.Box(x - 20 + step * 10, top - 20 - step * 20, 120 - step * 20, 20, "#e84868");
            Stamp(x + 40, top - 160, 10, "kyyy", "kyy", "k", "k");
        }

        // Paints one square per letter, with rows from the top down. Rows may differ in length,
        // but a letter that the palette lacks throws an exception.
        void Stamp(float left, float top, float size, params string[] rows)
        {
            var palette = new Dictionary<char, string>
            {
                ['y'] = "#ffd030",
                ['w'] = "#ffffff",
                ['k'] = "#221c55",
                ['p'] = "#ff6cb0",
                ['g'] = "#50f8c0",
                ['b'] = "#b8f0ff",
            };
            foreach (var (y, row) in rows.Index())
                foreach (var (x, letter) in row.Index().Where(cell => cell.Item != ' '))
                    scene.Box(left + x * size, top + y * size, size, size, palette[letter]);
        }
    }
}
