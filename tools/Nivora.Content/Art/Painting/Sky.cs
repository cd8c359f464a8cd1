namespace Nivora.Content.Art.Painting;

/// <summary>Things that shine or float.</summary>
static class Sky
{
    extension(Painter p)
    {
        /// <summary>A pool of light that falls off to nothing at <paramref name="radius"/>.</summary>
        public void Glow(float x, float y, float radius, string color, float strength = 1) =>
            p.Disc(x, y, radius,
                Ink.Radial($"{color} {color}/58 {color}/28 {color}/11 {color}/3 {color}/0").Faded(strength).Light());

        public void Sun(float x, float y, float radius, Ink face, string glow)
        {
            p.Glow(x, y, radius * 5, glow, 0.75f);
            p.Disc(x, y, radius * 1.06f, Ink.Of(glow).Soft(radius / 6).Light());
            p.Disc(x, y, radius, face);
        }

        public void Moon(float x, float y, float radius, string glow)
        {
            p.Sun(x, y, radius, Ink.Diagonal("#ffffff #f4f1ff #c9d4ff"), glow);
            using var face = p.Inside(Shape.Circle(x, y, radius));
            for (var i = 0; i < 16; i++)
                p.Disc(x + p.Between(-radius, radius), y + p.Between(-radius, radius), radius * p.Between(0.05f, 0.2f),
                    Ink.Of("#8f9bdc/16").Soft(2));
        }

        public void Crescent(float x, float y, float radius, Ink ink) =>
            p.Fill(Shape.Circle(x, y, radius).Minus(Shape.Circle(x + radius * 0.42f, y - radius * 0.24f, radius * 0.86f)), ink);

        /// <summary>Stars that thin out towards <paramref name="horizon"/>.</summary>
        public void Stars(int count, float horizon)
        {
            for (var i = 0; i < count; i++)
            {
                var (x, y) = (p.Between(0, p.Width), p.Between(0, horizon));
                var fade = 1 - MathF.Pow(y / horizon, 3);
                if (p.Chance(0.03f))
                    p.Sparkle(x, y, p.Between(7, 15), "#ffffff", fade);
                else
                    p.Disc(x, y, p.Between(0.7f, 2.1f), Ink.Of("#ffffff").Faded(fade * p.Between(0.25f, 0.95f)));
            }
        }

        public void Sparkle(float x, float y, float radius, string color, float strength = 1)
        {
            p.Glow(x, y, radius * 1.8f, color, 0.5f * strength);
            using var place = p.At(x, y, radius / 10);
            p.Fill("M0-10Q1-1 10 0Q1 1 0 10Q-1 1-10 0Q-1-1 0-10Z", Ink.Of(color).Faded(strength));
        }

        /// <summary>Specks of light adrift in a band: fireflies, embers, dust.</summary>
        public void Motes(int count, float top, float bottom, params string[] colors)
        {
            for (var i = 0; i < count; i++)
            {
                var (x, y, radius) = (p.Between(0, p.Width), p.Between(top, bottom), p.Between(1.2f, 4.2f));
                var color = p.OneOf(colors);
                p.Glow(x, y, radius * 7, color, 0.55f);
                p.Disc(x, y, radius, Ink.Of(color).Faded(p.Between(0.5f, 1)));
            }
        }

        public void Halo(float x, float y, float radius, float step, int count, string color)
        {
            for (var i = 0; i < count; i++)
                p.Ring(x, y, radius + i * step, radius + i * step, 2, Ink.Of(color).Faded(0.45f * (count - i) / count));
        }

        /// <summary>Beams that fan out from a point between two angles, in degrees clockwise from the right.</summary>
        public void Rays(float x, float y, float from, float to, int count, string color)
        {
            for (var i = 0; i < count; i++)
            {
                using var turn = p.At(x, y, degrees: float.Lerp(from, to, (i + p.Between(0.2f, 0.8f)) / count));
                var spread = p.Between(30, 90);
                p.Fill(Shape.Polygon((0, 0), (1400, -spread), (1400, spread)),
                    Ink.Across($"{color}/24 {color}/0").Soft(6).Light());
            }
        }

        public void Nebula(float x, float y, float reach, params string[] colors)
        {
            for (var i = 0; i < 26; i++)
            {
                var along = p.Between(-reach, reach);
                p.Glow(x + along, y - along * 0.3f + p.Between(-130, 130), p.Between(160, 460), p.OneOf(colors), 0.2f);
            }
        }

        public void Meteor(float x, float y, float length)
        {
            using var place = p.At(x, y, degrees: -24);
            p.Fill(Shape.Polygon((0, -2.5f), (length, 0), (0, 2.5f)), Ink.Across("#ffffff #ffffff/0"));
            p.Sparkle(0, 0, 13, "#ffffff");
        }

        /// <summary>A curtain of northern light that hangs above the height <paramref name="hem"/>.</summary>
        public void Aurora(float hem, float sway, string low, string high)
        {
            var phase = p.Between(0, MathF.Tau);
            for (var x = -20f; x < p.Width + 20; x += 4)
            {
                var y = hem + sway * MathF.Sin(x / 330 + phase) + sway * 0.35f * MathF.Sin(x / 130 + phase * 2);
                var height = 300 + 90 * MathF.Sin(x / 90 + phase) + p.Between(-50, 50);
                var ink = Ink.Of($"{high}/0 {high}/10 {high}/20 {low}/26 {low}/44 {low}/75 {low}/0");
                p.Box(x, y - height, 12, height, ink.Faded(0.34f + 0.16f * MathF.Sin(x / 210 - phase)).Soft(3).Light());
            }
        }

        /// <summary>A heap of puffs on a flat base at <paramref name="y"/>.</summary>
        public void Cloud(float x, float y, float width, Ink ink)
        {
            var cloud = Shape.Circle(x, y - width * 0.05f, width * 0.16f);
            for (var along = -0.42f; along <= 0.43f; along += 0.12f)
            {
                var radius = width * (0.17f - Math.Abs(along) * 0.24f) * p.Between(0.85f, 1.2f);
                cloud = cloud.Plus(Shape.Circle(x + along * width, y - radius * 0.25f, radius));
            }
            p.Fill(cloud.Minus(Shape.Polygon((x - width, y), (x + width, y), (x + width, y + width), (x - width, y + width))),
                ink);
        }

        /// <summary>A sea of cloud from the height <paramref name="top"/> down to the sheet's edge.</summary>
        public void CloudBank(float top, float puff, Ink ink)
        {
            var bank = Shape.Polygon((0, top), (p.Width, top), (p.Width, p.Height), (0, p.Height));
            for (var x = 0f; x < p.Width + puff; x += puff * p.Between(0.7f, 1.2f))
            {
                var rise = MathF.Pow(Math.Abs(x / p.Width - 0.5f) * 2, 2) * puff * 0.7f;
                bank = bank.Plus(Shape.Circle(x, top + puff * 0.2f, puff * p.Between(0.5f, 0.95f) + rise));
            }
            p.Fill(bank, ink);
        }

        /// <summary>Long thin clouds within a band.</summary>
        public void Streaks(int count, float top, float bottom, string color)
        {
            for (var i = 0; i < count; i++)
                p.Oval(p.Between(0, p.Width), p.Between(top, bottom), p.Between(160, 420), p.Between(4, 13),
                    Ink.Of(color).Faded(p.Between(0.15f, 0.4f)).Soft(5));
        }

        public void Birds(float x, float y, int count, Ink ink)
        {
            for (var i = 0; i < count; i++)
            {
                using var place = p.At(x + p.Between(-170, 170), y + p.Between(-60, 60), p.Between(0.6f, 1.2f),
                    p.Between(-18, 18));
                p.Fill("M-22-6Q-9-13 0 0Q9-13 22-6Q9-7 0 5Q-9-7-22-6Z", ink);
            }
        }
    }
}
