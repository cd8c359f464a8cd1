/*
 * A grid of twelve cards is stepped and drawn over and over, first for time and then for allocated
 * bytes, where the limit is zero. Card starts endless tweens on scale, alpha, text colour and bar
 * width, so every frame has changes to lay out and draw.
 */
namespace Nivora.Benchmarks.Engine;

/// <summary>
/// What a frame and its picture allocate in a scene like a menu: clipped cards with text, all of them animating.
/// </summary>
sealed class SteadyFrameBenchmark : Benchmark
{
    const int Cards = 12;
    const int Frames = 240;

    public override string Name => "engine";

    public override IEnumerable<Figure> Run() => BenchWindow.Run(window =>
    {
        using var game = new TestEngine();
        // One texture serves all the cards, so it must outlive the drawing.
        using var cover = Texture.Decode(TestMedia.Picture(576, 360))!;
        var grid = new Node().With(new GridLayout { Columns = 4, Gap = 32, Padding = 64 }).Fill();
        game.Show(grid.AddChildren([.. Enumerable.Range(1, Cards).Select(number => Card(number, cover))]));
        game.Move(Display.Center, InputEvent.Mouse);

        void Frame()
        {
            game.Step();
            window.DrawScene();
        }

        // Timing runs first, so what is allocated only on early frames is spent before the bytes
        // are counted.
        var time = Measure.Milliseconds(Frames / 4, Frame)[0];
        return [new("steady.ms", time), new("steady.bytes", Measure.Bytes(Frames, Frame), AtMost: 0)];
    });

    static Node Card(int number, Texture cover)
    {
        var fade = new CanvasGroup();
        var bar = new Shape { Radius = Shape.Round, Gradient = new Gradient(Color.FromRgb(0x12D8FA), Color.FromRgb(0xA6FFCB)) };
        var title = new TextLabel($"Level {number}") { FontSize = 40 };
        var content = new Node().With(new Clip { Radius = 16 }).Fill().AddChildren(
            new Image { Sprite = cover }.Node.Fill(),
            title.Node.At(Anchor.TopLeft, 24, -24),
            bar.Node.Size(100, 16).At(Anchor.BottomLeft, 24, 24));
        var card = new Node().With(new Shape { Radius = 16, Shadow = new Shadow(Color.Black, Blur: 12) }).With(fade).Height(280);

        // The four tweens last 0.5, 0.7, 0.4 and 0.6 seconds, so they drift out of step and do not
        // all turn on the same frame.
        card.AddChildren(content).TweenScale(0.95f, 0.5f).Yoyo();
        fade.TweenAlpha(0.6f, 0.7f).Yoyo();
        title.TweenColor(Color.FromRgb(0xFFD54F), 0.4f).Yoyo();
        bar.Node.TweenWidth(300, 0.6f).Yoyo();
        return card;
    }
}
