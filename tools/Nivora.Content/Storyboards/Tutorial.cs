using Nivora.Content.Charts;

namespace Nivora.Content.Storyboards;

/// <summary>
/// A course of lessons over the tutorial's music, whose sections are a welcome, then for each lesson one to read in and one to
/// play in, then the last chord. A lesson's texts are the language keys TUTORIAL_name_TITLE, _BODY and _HINT.
/// </summary>
sealed class Tutorial(string welcome, params (string Name, Kinds Kinds)[] lessons)
{
    const double Fade = 0.3;
    const string Accent = "#12D8FA";

    public static readonly Tutorial Basic = new(
        "WELCOME",
        ("CLICK", Kinds.Click),
        ("HOLD", Kinds.Hold),
        ("DRAG", Kinds.Drag),
        ("FLICK", Kinds.Flick),
        ("LONG_HOLD", Kinds.LongHold),
        ("TOGETHER", Kinds.All));

    public static readonly Tutorial Advanced = new(
        "WELCOME_BACK",
        ("KEYS", Kinds.Click),
        ("KEY_HOLD", Kinds.Click | Kinds.Hold),
        ("CLICK_DRAG", Kinds.All),
        ("QUICK_FLICK", Kinds.All),
        ("KEY_LONG_HOLD", Kinds.Click | Kinds.LongHold),
        ("FINAL", Kinds.All));

    /// <summary>The kinds of note in each section. There are none while the player reads.</summary>
    public Kinds[] Syllabus => [Kinds.None, .. lessons.SelectMany(lesson => new[] { Kinds.None, lesson.Kinds }), Kinds.All];

    public Storyboard Stage(Chart chart)
    {
        var board = new Storyboard { Pictures = { ["glow.png"] = Props.Glow() } };
        var starts = chart.Score.Passages.ConvertAll(passage => chart.Score.Seconds(passage.Start));
        Explain(board, welcome, 0, starts[1]);
        List<object> light = [];
        foreach (var (index, (name, _)) in lessons.Index())
        {
            var (reading, playing, next) = (starts[2 * index + 1], starts[2 * index + 2], starts[2 * index + 3]);

            // The explanation makes way for the first note, and a reminder stays under the play area.
            Explain(board, name, reading, playing - 0.4);
            board.Texts.Add(Caption($"[TUTORIAL_{name}_HINT]", playing - 0.6, next, y: -268, size: 12));
            board.Texts.Add(Caption($"{index + 1} / {lessons.Length}", reading, playing - 0.4, y: 112, size: 12, "#FFFFFFA0"));

            if (index > 0)
                light.AddRange([new { time = Math.Round(reading - Fade, 3) }, ReadingLight(reading + Fade)]);
            light.Add(new { time = Math.Round(playing - 1.4, 3) });
            light.Add(new { add_time = 1, scanline_opacity = 1, background_dim = 0.84 });
        }

        board.Controllers.Add(new { time = 0, scanline_opacity = 1, background_dim = 0.84,
            states = light.Prepend(ReadingLight(1)) });
        return board;
    }

    /// <summary>While there is something to read the dawn brightens, and the line is too faint to strike the words out.</summary>
    static object ReadingLight(double time) => new { time = Math.Round(time, 3), scanline_opacity = 0.25, background_dim = 0.62 };

    static void Explain(Storyboard board, string name, double from, double to)
    {
        board.Texts.Add(Caption($"[TUTORIAL_{name}_TITLE]", from, to, y: 62, size: 36, Accent));
        board.Texts.Add(Caption($"[TUTORIAL_{name}_BODY]", from + 0.15, to, y: -36, size: 17));
        board.Sprites.Add(Glow(from, to, y: 10, width: 1100, height: 620, "#0B0E1A"));
        board.Sprites.Add(Glow(from, to, y: 16, width: 420, height: 4, Accent));
    }

    /// <summary>A shade behind the words or, drawn thin, a rule between them. It opens out from its middle.</summary>
    static object Glow(double from, double to, int y, int width, int height, string color) => new
    {
        time = Math.Round(from, 3),
        path = "glow.png",
        y,
        width,
        height,
        preserve_aspect = false,
        color,
        scale_x = 0.3,
        layer = 1,
        opacity = 0,
        easing = "EaseOutCubic",
        states = new object[]
        {
            new { add_time = 2 * Fade, scale_x = 1, opacity = 1 },
            new { time = Math.Round(to - Fade, 3) },
            new { add_time = Fade, opacity = 0, destroy = true },
        },
    };

    static object Caption(string text, double from, double to, int y, int size, string color = "#FFFFFF") => new
    {
        time = Math.Round(from, 3),
        text,
        x = 0,
        y = y - 10,
        width = 640,
        height = 120,
        size,
        color,
        font_weight = "Bold",
        layer = 2,
        opacity = 0,
        easing = "EaseOutCubic",
        states = new object[]
        {
            new { add_time = Fade, y, opacity = 1 },
            new { time = Math.Round(to - Fade, 3) },
            new { add_time = Fade, opacity = 0, destroy = true },
        },
    };
}
