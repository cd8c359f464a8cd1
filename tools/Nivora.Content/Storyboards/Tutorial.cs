using Nivora.Content.Charts;
using Nivora.Content.Music;

namespace Nivora.Content.Storyboards;

/// <summary>
/// A course of lessons over the tutorial's music, whose sections are a welcome, then for each lesson one to read in and one to
/// play in, then the last chord. A lesson's texts are the language keys TUTORIAL_name_TITLE, _BODY and _HINT.
/// </summary>
sealed class Tutorial(string welcome, params (string Name, Kinds Kinds)[] lessons)
{
    const double Fade = 0.3;

    /// <summary>Seconds for which a note is seen before its time, and its burst after it.</summary>
    const double Approach = 1.37, Burst = 0.4;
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

    /// <summary>Leaves out all notes while the player reads, and keeps room for the hints under the play area.</summary>
    public Style Teach(Style style) => style with
    {
        Syllabus = [Kinds.None, .. lessons.SelectMany(lesson => new[] { Kinds.None, lesson.Kinds }), Kinds.All],
        VerticalMargin = 4,
    };

    public Storyboard Stage(Chart chart)
    {
        var board = new Storyboard { Pictures = { ["glow.png"] = Props.Glow() } };
        var starts = chart.Score.Passages.ConvertAll(passage => chart.Score.Seconds(passage.Start));
        Explain(board, welcome, 0, starts[1]);
        List<object> light = [];
        foreach (var (index, (name, _)) in lessons.Index())
        {
            var (playing, next) = (starts[2 * index + 2], starts[2 * index + 3]);
            var (reading, read) = ReadingTime(chart, chart.Score.Passages[2 * index + 1]);

            // The explanation makes way for the notes, and a reminder stays under the play area.
            Explain(board, name, reading, read);
            board.Texts.Add(Caption($"{index + 1} / {lessons.Length}", reading, read, y: 112, size: 12, "#FFFFFFA0"));
            board.Texts.Add(Caption($"[TUTORIAL_{name}_HINT]", read - Fade, next - 2 * Fade, y: -282, size: 12));

            if (index > 0)
                light.AddRange([new { time = Math.Round(reading - Fade, 3) }, ReadingLight(reading + Fade)]);
            light.Add(new { time = Math.Round(playing - 1.4, 3) });
            light.Add(new { add_time = 1, scanline_opacity = 1, background_dim = 0.84 });
        }

        board.Controllers.Add(new
        {
            time = 0,
            scanline_opacity = 1,
            background_dim = 0.84,
            states = light.Prepend(ReadingLight(1))
        });
        return board;
    }

    /// <summary>
    /// From the burst of the last note before a quiet passage until a note appears among the words. One on the edge of the play
    /// area is clear of them, but has the player's attention shortly before its time.
    /// </summary>
    static (double From, double To) ReadingTime(Chart chart, Passage quiet)
    {
        var score = chart.Score;
        var last = chart.Notes.Where(note => note.Tick < quiet.Start).Max(note => (int?)note.End);
        var first = chart.Notes.First(note => note.Tick >= quiet.End && note.Tick % chart.Rules.PageTicks != 0).Tick;
        return (
            last is { } tick ? score.Seconds(tick) + Burst : score.Seconds(quiet.Start),
            Math.Min(score.Seconds(first) - Approach, score.Seconds(quiet.End) - 2 * Fade));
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
