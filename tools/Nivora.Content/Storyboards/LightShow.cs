/*
 * Stage turns a Chart into a Storyboard. Build walks the passages of the score in order: Light
 * records a look for each one, Beams adds to the builds and Celebrate to the choruses. The looks
 * gather in one list, which becomes the states of a single controller after the loop. Title,
 * SwellFlicks and CheerCombos don't depend on the passages. Score times pass through Time, so the
 * pictures follow the music when the tempo or form changes.
 */
using Nivora.Content.Charts;
using Nivora.Content.Music;

namespace Nivora.Content.Storyboards;

/// <summary>
/// The storyboard of Prism Rush, which uses texts, sprites, lines, note controllers, screen effects and triggers. All of it
/// stays behind the notes, and nothing moves a note or the camera: it is a starter level, and must stay easy to read.
/// </summary>
sealed class LightShow(Chart chart)
{
    /// <summary>
    /// Passages take these in turn, so the sixth starts over with the first. Beams centres its fan
    /// on index 2, which relies on there being five.
    /// </summary>
    static readonly string[] Spectrum = ["#FF5E9C", "#FFC53D", "#A6FFCB", "#12D8FA", "#B28DFF"];

    /// <summary>
    /// The keys are the names that the sprites give as path, so both must be renamed together.
    /// </summary>
    readonly Storyboard board = new()
    {
        Pictures = { ["glow.png"] = Props.Glow(), ["rays.png"] = Props.Rays(), ["prism.png"] = Props.Prism() },
    };

    /// <summary>
    /// A list of object, because the states are anonymous types with different sets of properties.
    /// </summary>
    readonly List<object> look = [];

    /// <summary>
    /// Build appends to board and look, so each call starts from a new LightShow; building twice on
    /// one would double everything.
    /// </summary>
    public static Storyboard Stage(Chart chart) => new LightShow(chart).Build();

    Storyboard Build()
    {
        Title();
        foreach (var (index, passage) in chart.Score.Passages.Index())
        {
            Light(passage, Spectrum[index % Spectrum.Length]);
            if (passage.Feel == Feel.Build)
                Beams(passage);
            if (passage.Feel == Feel.Chorus)
                Celebrate(passage, Spectrum[index % Spectrum.Length]);
        }

        board.Controllers.Add(new { time = 0, background_dim = 0.8, bloom = false, bloom_intensity = 0, states = look });
        SwellFlicks();
        CheerCombos();
        return board;
    }

    /// <summary>
    /// Rounds to whole milliseconds. Each tick is converted from the start of the score, so
    /// rounding errors don't add up.
    /// </summary>
    double Time(int tick) => Math.Round(chart.Score.Seconds(tick), 3);

    void Title() => board.Texts.Add(new
    {
        time = 0,
        text = chart.Score.Piece.Title.ToUpperInvariant(),
        size = 50,
        font_weight = "ExtraLight",
        width = 760,
        height = 160,
        letter_spacing = 4,
        opacity = 0,
        easing = "EaseOutCubic",
        states = new object[]
        {
            new { time = 0.8, opacity = 1, letter_spacing = 14 },
            new { time = 2.2, letter_spacing = 18 },
            new { time = 3, opacity = 0, letter_spacing = 26, destroy = true },
        },
    });

    /// <summary>The cover brightens and the scanner takes a colour as the music rises; a chorus opens with a bloom.</summary>
    void Light(Passage passage, string color)
    {
        // The ending gets the light of a chorus, but Build calls Celebrate for Chorus only, so it
        // has no rays, glow or prisms.
        var isChorus = passage.Feel is Feel.Chorus or Feel.Ending;
        look.Add(new
        {
            time = Time(passage.Start) + 0.05,
            background_dim = isChorus ? 0.62 : 0.84,
            scanline_color = isChorus ? color : "#FFFFFF",
            bloom = isChorus,
            bloom_intensity = isChorus ? 1.2 : 0,
            easing = "EaseOutQuad",
        });
        // The opening flash settles over a second, which ends the bloom and dims the cover a
        // little again. A passage must last over 1.1 s, or this state would fall after the closing
        // one.
        look.Add(new { add_time = 1, background_dim = isChorus ? 0.72 : 0.84, bloom = false, bloom_intensity = 0 });
        // A state with only a time holds the look until just before the border. The next look is
        // due 0.05 s after it, so the change takes 0.1 s and does not creep through the whole
        // passage.
        look.Add(new { time = Time(passage.End) - 0.05 });
    }

    /// <summary>A beam of white light splits into its colours, which fan out until the chorus breaks.</summary>
    void Beams(Passage passage)
    {
        // The five lines start white on the same path and so look like one. By the end of the
        // passage their right ends reach heights of -0.14, 0.18, 0.5, 0.82 and 1.14, each in its
        // own colour.
        foreach (var (index, color) in Spectrum.Index())
        {
            board.Lines.Add(new
            {
                time = Time(passage.Start),
                pos = Path(0.5),
                color = "#FFFFFF",
                width = 0.04,
                opacity = 0,
                easing = "EaseInQuad",
                states = new object[]
                {
                    new { time = Time(passage.End), pos = Path(0.5 + (index - 2) * 0.32), color, width = 0.12, opacity = 0.6 },
                    new { add_time = 0.4, opacity = 0, destroy = true },
                },
            });
        }

        // The prism appears along with the beams, then swells to four times its size and vanishes
        // in the 0.6 s after the border, over the start of the next passage.
        board.Sprites.Add(new
        {
            time = Time(passage.Start),
            path = "prism.png",
            y = -14,
            width = 240,
            height = 320,
            preserve_aspect = true,
            opacity = 0,
            scale = 0.7,
            states = new object[]
            {
                new { time = Time(passage.End), opacity = 0.6, scale = 1, easing = "EaseOutCubic" },
                new { add_time = 0.6, opacity = 0, scale = 4, destroy = true },
            },
        });

        // Only the last point varies, so the beams share their way in and part at the centre of
        // the screen.
        static object[] Path(double end) => [new { x = -0.15, y = 0.3 }, new { x = 0.5, y = 0.5 }, new { x = 1.15, y = end }];
    }

    /// <summary>Rays wheel overhead, the floor glows on each beat, and a prism flies out on each bar.</summary>
    void Celebrate(Passage passage, string color)
    {
        var (start, end) = (Time(passage.Start), Time(passage.End));
        // One sprite spans the whole chorus: it fades in over 0.25 s, turns slowly to 118 degrees
        // by the end, and fades out 0.25 s into the next passage.
        board.Sprites.Add(new
        {
            time = start,
            path = "rays.png",
            width = 900,
            height = 1200,
            preserve_aspect = true,
            color,
            opacity = 0,
            rot_z = 0,
            states = new object[]
            {
                new { add_time = 0.25, opacity = 0.22, rot_z = 2 },
                new { time = end, rot_z = 118 },
                new { add_time = 0.25, opacity = 0, rot_z = 120, destroy = true },
            },
        });
        // The array of times repeats the sprite on each beat. It is gone after 0.4 s, just inside
        // the 0.45 s beat at 132 beats a minute, so the glows don't pile up.
        board.Sprites.Add(new
        {
            time = Every(passage, Notation.TicksPerBeat),
            path = "glow.png",
            y = -300,
            width = 1100,
            height = 320,
            color,
            opacity = 0.4,
            easing = "EaseOutQuad",
            states = new[] { new { add_time = 0.4, opacity = 0, destroy = true } },
        });
        // The same repetition by bars. At 132 beats a minute a bar of four beats lasts 1.82 s, so
        // a prism is gone before the next one flies.
        board.Sprites.Add(new
        {
            time = Every(passage, passage.BarTicks),
            path = "prism.png",
            width = 240,
            height = 320,
            preserve_aspect = true,
            color,
            opacity = 0.4,
            scale = 0.6,
            rot_z = 0,
            easing = "EaseOutQuad",
            states = new[] { new { add_time = 1.7, opacity = 0, scale = 4.5, rot_z = 60, destroy = true } },
        });
    }

    /// <summary>
    /// Start times only: the end of the passage is left out, and integer division drops a last step
    /// that doesn't fit whole. Eight bars give eight times, from bar 0 to bar 7.
    /// </summary>
    double[] Every(Passage passage, int ticks) =>
        [.. Enumerable.Range(0, (passage.End - passage.Start) / ticks).Select(step => Time(passage.Start + step * ticks))];

    /// <summary>
    /// One controller covers the flick notes by type, with $note standing for the note in its
    /// times. The note grows from 0.8 to 1.15 between its intro and its start, a cue that moves
    /// nothing.
    /// </summary>
    void SwellFlicks() => board.NoteControllers.Add(new
    {
        note = new { type = (int)NoteType.Flick },
        time = "intro:$note",
        size_multiplier = 0.8,
        easing = "EaseInQuad",
        states = new[] { new { time = "start:$note", size_multiplier = 1.15 } },
    });

    void CheerCombos()
    {
        // The marks double up to the number of notes, the highest combo possible: 450 notes give
        // 50, 100, 200 and 400. A chart with fewer than 50 gets none.
        for (var combo = 50; combo <= chart.Notes.Length; combo *= 2)
        {
            // The id ties the trigger to its text. The text has no time of its own and appears
            // when the trigger spawns it, once, because uses is 1.
            var id = $"combo-{combo}";
            board.Triggers.Add(new { type = "Combo", combo, uses = 1, spawn = new[] { id } });
            board.Texts.Add(new
            {
                id,
                text = $"{combo}",
                size = 110,
                font_weight = "ExtraBold",
                width = 600,
                height = 300,
                opacity = 0.25,
                scale = 1,
                states = new[] { new { relative_time = 0.9, opacity = 0, scale = 1.5, destroy = true } },
            });
        }
    }
}
