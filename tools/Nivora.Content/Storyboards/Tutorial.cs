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
        var board = new Storyboard();
        var starts = chart.Score.Passages.ConvertAll(passage => chart.Score.Seconds(passage.Start));
        Explain(board, welcome, 0, starts[1]);
        foreach (var (index, (name, _)) in lessons.Index())
        {
            var (reading, playing, next) = (starts[2 * index + 1], starts[2 * index + 2], starts[2 * index + 3]);

            // The explanation makes way for the first note, and a reminder stays under the play area.
            Explain(board, name, reading, playing - 0.4);
            board.Texts.Add(Caption($"TUTORIAL_{name}_HINT", playing - 0.6, next, y: -268, size: 26));
        }

        return board;
    }

    static void Explain(Storyboard board, string name, double from, double to)
    {
        board.Texts.Add(Caption($"TUTORIAL_{name}_TITLE", from, to, y: 50, size: 72, Accent));
        board.Texts.Add(Caption($"TUTORIAL_{name}_BODY", from + 0.15, to, y: -25, size: 38));
    }

    static object Caption(string key, double from, double to, int y, int size, string color = "#FFFFFF") => new
    {
        time = Math.Round(from, 3),
        text = $"[{key}]",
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
