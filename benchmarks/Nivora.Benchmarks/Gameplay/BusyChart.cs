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

    static (double, double)[] Chain(double beat) =>
        [.. Enumerable.Range(0, 5).Select(i => (beat + i * 0.375, 0.88 + i % 2 * 0.12))];
}
