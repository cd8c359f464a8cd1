/*
 * Checks the conversion between window and screen coordinates, whose y axis points up, for windows
 * with bars at the sides, above and below, or none.
 */
using Nivora.Desktop.Windowing;
using SkiaSharp;

namespace Nivora.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1280, 1000, 1, 0, 140)]
    [InlineData(3440, 1440, 1, 440, 0)]
    [InlineData(2880, 1800, 2, 0, 45)]
    public void Mouse_and_touch_meet_the_screen_in_any_window(
        int width, int height, float density, float barWidth, float barHeight)
    {
        var letterbox = new Letterbox(new SKSizeI(width, height), density);
        // Bars are in window units, not pixels: 2880 x 1800 leaves 90 pixels above the picture,
        // which is 45 at density 2.
        var upperLeft = new Vector2(barWidth, barHeight);

        Assert.Equal(new Vector2(0, Display.Height), Vector2.Round(letterbox.ToScreen(upperLeft)));
        Assert.Equal(upperLeft, Vector2.Round(letterbox.ToWindow(new Vector2(0, Display.Height))));
        Assert.Equal(Display.Center, Vector2.Round(letterbox.FractionToScreen(new Vector2(0.5f))));
    }
}
