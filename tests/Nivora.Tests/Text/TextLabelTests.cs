/*
 * Checks that a label whose digits change on every frame is laid out and drawn without allocating,
 * and that each Icon value has a sprite.
 */
using System.Globalization;
using SkiaSharp;

namespace Nivora.Tests.Text;

public class TextLabelTests
{
    [Fact]
    public void A_changing_score_is_drawn_without_allocating()
    {
        using var app = new TestEngine();
        using var surface = SKSurface.Create(new SKImageInfo(192, 108));
        using var renderer = new SceneRenderer();
        var label = new TextLabel { Gradient = new Gradient(Color.White, Color.Black) };
        app.Show(label.Node.At(Anchor.Center));

        void CountTo(int last)
        {
            // The score is formatted into a buffer on the stack, because a string for each score
            // would itself count as an allocation. D6 pads to six digits, which fills the buffer
            // exactly.
            Span<char> digits = stackalloc char[6];
            for (var score = 0; score < last; score++)
            {
                score.TryFormat(digits, out _, "D6", CultureInfo.InvariantCulture);
                label.SetText(digits);
                label.Node.RebuildLayout();
                renderer.Draw(surface.Canvas, SKRect.Create(192, 108));
            }
        }

        // The first frames may fill caches and compile code, so they run before the measurement.
        // The measured loop stops below 200, hence the last text 000199.
        CountTo(10);
        Assert.Equal(0, Allocations.Least(() => CountTo(200)));
        Assert.Equal("000199", label.Text);
    }

    [Fact]
    public void Every_icon_has_an_outline()
    {
        using var app = new TestEngine();
        Assert.All(Enum.GetValues<Icon>(), icon => Assert.NotNull(icon.Sprite()));
    }
}
