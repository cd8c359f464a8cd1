using Nivora.Desktop.Windowing;
using SkiaSharp;

namespace Nivora.Tests.Desktop;

public class PresenterTests
{
    const float Reduced = 0.3f;
    static readonly Letterbox Window = new(new SKSizeI(160, 120), 1);
    static readonly SKPointI Middle = new(80, 60);

    /// <summary>
    /// A resting picture at a reduced quality goes into a back buffer that keeps it once, and is drawn again as soon as the
    /// screen changes, moves, is drawn at full size in between, or where the back buffer keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 7, false, false)]
    [InlineData(true, 8, false, true)]
    [InlineData(true, null, false, true)]
    [InlineData(true, 7, true, true)]
    [InlineData(false, 7, false, true)]
    public void A_resting_picture_is_drawn_into_the_window_once_where_it_stays(
        bool keepsBackBuffer, int? next, bool fullSizeBetween, bool isDrawnAgain)
    {
        using var presenter = new RasterPresenter(keepsBackBuffer);
        presenter.Draw(Reduced, 7);
        if (fullSizeBetween)
            presenter.Draw(1, null);
        presenter.Mark();

        presenter.Draw(Reduced, next);

        Assert.Equal(isDrawnAgain ? SKColors.Red : SKColors.Blue, presenter.Middle);
        Assert.Equal(fullSizeBetween ? 3 : 2, presenter.PicturesShown);
    }

    sealed class RasterPresenter(bool keepsBackBuffer) : Presenter
    {
        readonly SKPaint red = new() { Color = SKColors.Red };
        SKSurface? window;

        public override string Name => "a test";

        public int PicturesShown { get; private set; }

        public SKColor Middle
        {
            get
            {
                using var pixels = new SKBitmap(window!.Canvas.DeviceClipBounds.Width, window.Canvas.DeviceClipBounds.Height);
                window.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
                return pixels.GetPixel(PresenterTests.Middle.X, PresenterTests.Middle.Y);
            }
        }

        protected override bool KeepsBackBuffer => keepsBackBuffer;

        public void Draw(float scale, int? resting)
        {
            Present(Window, scale, (canvas, viewport) => canvas.DrawRect(viewport, red), () => resting);
            Finish();
        }

        /// <summary>Paints over the middle of what the window holds, as a picture drawn again would not leave it.</summary>
        public void Mark() => window!.Canvas.DrawPoint(PresenterTests.Middle, SKColors.Blue);

        protected override SKSurface CreateWindowSurface(SKSizeI size) => window = CreateSurface(size);

        protected override SKSurface CreateSurface(SKSizeI size) => SKSurface.Create(new SKImageInfo(size.Width, size.Height));

        public override void Dispose()
        {
            base.Dispose();
            red.Dispose();
        }

        protected override void Show(SKSurface surface) => PicturesShown++;
    }
}
