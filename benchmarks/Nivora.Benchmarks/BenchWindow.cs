using Nivora.Desktop;
using SkiaSharp;

namespace Nivora.Benchmarks;

/// <summary>
/// A real 1920 x 1080 OpenGL window that shows pictures of a game on the test host, as fast as they can be drawn.
/// </summary>
sealed class BenchWindow
{
    readonly DesktopHost host;
    readonly Action<SKCanvas, SKRect> drawScene;

    BenchWindow(DesktopHost host, SceneRenderer renderer)
    {
        this.host = host;
        drawScene = renderer.Draw;
    }

    /// <summary>
    /// Runs a measurement on the thread that draws. It starts its own game there, such as a <see cref="TestEngine"/>.
    /// </summary>
    public static List<Figure> Run(Func<BenchWindow, IEnumerable<Figure>> measure)
    {
        var home = Directory.CreateTempSubdirectory("nivora-bench-");
        var options = new DesktopOptions
        {
            Title = "Nivora benchmark",
            Folders = HostFolders.Under(home.FullName, Path.Join(TestHost.Repository, "assets")),
            WindowSize = (Display.Width, Display.Height),
            VerticalSync = false,
        };

        var figures = new List<Figure>();
        try
        {
            DesktopHost.Run(options, host =>
            {
                Console.Error.WriteLine($"Drawing with {host.RendererName} at {host.PixelSize.Width} x {host.PixelSize.Height}");
                using var renderer = new SceneRenderer();

                // In a context of its own, the measurement's game does not displace the window's empty one for good.
                ExecutionContext.Run(ExecutionContext.Capture()!, _ => figures.AddRange(measure(new(host, renderer))), null);
            });
            return figures;
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    /// <summary>Draws the current game's scene and waits until the picture is complete.</summary>
    public void DrawScene() => Draw(drawScene);

    /// <summary>Draws straight on Skia and waits until the picture is complete.</summary>
    public void Draw(Action<SKCanvas, SKRect> draw)
    {
        host.Present(draw);
        host.FinishDrawing();
    }
}
