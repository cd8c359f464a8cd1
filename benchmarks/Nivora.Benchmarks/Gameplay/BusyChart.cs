namespace Nivora.Benchmarks.Gameplay;

static class BusyChart
{
    const int Bars = 100;

    /// <summary>Three minutes and 3,000 notes: a hundred bars of 1.8 s, each with thirty notes of all kinds.</summary>
    public static string Write()
    {
        var chart = new ChartBuilder().Tempo(0, bpm: 400 / 3.0);
        for (var beat = 2; beat < 2 + 4 * Bars; beat += 4)
        {
            for (var i = 0; i < 16; i++)
                chart.Click(beat + i / 4.0, x: 0.36 + i % 2 * 0.24);
            chart.Hold(beat, x: 0.1, beats: 1).LongHold(beat + 1.5, x: 0.05, beats: 1);
            chart.Flick(beat + 3, x: 0).Flick(beat + 3.5, x: 0.1);
            chart.Drag(Chain(beat)).CDrag(Chain(beat + 2));
        }
        return chart;
    }

    /// <summary>A screen effect for the whole play, and a caption that moves across it.</summary>
    public const string Storyboard = """
        {
          "controllers": [{ "time": 0, "bloom": true, "bloom_intensity": 0.6 }],
          "texts": [{ "time": 0, "text": "Busy", "size": 40, "x": -300, "y": 200, "opacity": 1,
              "states": [{ "time": 180, "x": 300 }] }]
        }
        """;

    /// <summary>The chart and its storyboard, with silence for music.</summary>
    public static TestLevel Level() => TestApp.LevelOf(Write()).With("storyboard.json", Storyboard);

    static (double, double)[] Chain(double beat) =>
        [.. Enumerable.Range(0, 5).Select(i => (beat + i * 0.375, 0.88 + i % 2 * 0.12))];
}
