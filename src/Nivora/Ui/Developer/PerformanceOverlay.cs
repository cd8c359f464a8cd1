/*
 * Samples the drawing rate about twice a second and shows it as text and as a bar graph, with
 * memory use and playing sounds below. SetShown creates or destroys the instance, and Build lays
 * out the labels and bars that Update then fills. A sample covers what happened since lastTime and
 * lastPictures, so those two must move on together.
 */
using System.Globalization;

namespace Nivora.Ui.Developer;

/// <summary>
/// The frame rate with its recent history, the memory in use and the sounds that play, in a corner of the screen.
/// </summary>
public sealed class PerformanceOverlay : SingletonComponent<PerformanceOverlay>, IUpdate
{
    const double Interval = 0.5;
    const int HistoryLength = 40, Megabyte = 1 << 20;
    const float GraphHeight = 48, SmoothRate = 55, TopRate = 120;

    readonly Shape[] bars = new Shape[HistoryLength];
    TextLabel rate = null!;
    TextLabel memory = null!;
    TextLabel audio = null!;
    double lastTime = Clock.Now;
    long lastPictures = App.Current.Loop.PicturesDrawn;

    public static void SetShown(bool shown)
    {
        if (!shown)
            Instance?.Node.DestroyImmediate();
        else if (Instance == null)
            App.Current.Scenes.KeepAcrossScenes(new PerformanceOverlay());
    }

    public void Update()
    {
        if (Clock.Now - lastTime < Interval)
            return;

        var app = App.Current;
        // Divides by the time that really passed, which is at least Interval, so a late update
        // does not inflate the rate: 33 pictures in 0.55 s give 60.
        var perSecond = (float)((app.Loop.PicturesDrawn - lastPictures) / (Clock.Now - lastTime));
        (lastTime, lastPictures) = (Clock.Now, app.Loop.PicturesDrawn);

        // The texts share one stack buffer; one that does not fit its 64 characters is skipped,
        // and its label keeps the previous text.
        Span<char> text = stackalloc char[64];
        var culture = CultureInfo.InvariantCulture;
        if (text.TryWrite(culture, $"{perSecond:0} FPS", out var length))
            rate.SetText(text[..length]);
        var (resident, heap) = (Environment.WorkingSet / Megabyte, GC.GetTotalMemory(false) / Megabyte);
        if (text.TryWrite(culture, $"RAM {resident} MB, heap {heap} MB", out length))
            memory.SetText(text[..length]);
        if (text.TryWrite(culture, $"Audio: {app.Mixer.Playing.Count} playing", out length))
            audio.SetText(text[..length]);
        Plot(perSecond);
    }

    protected override void Build()
    {
        var graph = Row(2).AlignChildren(Align.End).Height(GraphHeight);
        for (var i = 0; i < bars.Length; i++)
            graph.AddChild(Use(out bars[i], new Shape()).Size(6, 0));

        Node.With(new Canvas { Layer = DeveloperConsole.Order - 1 }).AddChildren(
            Column(Theme.TightGap,
                    Label(out rate, Theme.Strong),
                    graph,
                    Label(out memory, Theme.Caption),
                    Label(out audio, Theme.Caption))
                .Pad(16).OnPanel(radius: Theme.SmallRadius).At(Anchor.BottomLeft, Theme.Gap, 120));
    }

    void Plot(float perSecond)
    {
        // The bars themselves hold the history. Going left to right, each value is copied before
        // its own bar is overwritten.
        for (var i = 1; i < bars.Length; i++)
            Set(bars[i - 1], bars[i].Node.Hints.Height ?? 0, bars[i].Color);
        // 60 per second gives 48 * 60 / 120 = 24 high in the success colour; above 120 the bar
        // stays at 48.
        Set(bars[^1], GraphHeight * Math.Min(1, perSecond / TopRate), perSecond >= SmoothRate ? Theme.Success : Theme.Danger);

        static void Set(Shape bar, float height, Color color)
        {
            bar.Node.Height(height);
            bar.Color = color;
        }
    }
}
