using Nivora.Engine.Rendering.Filters;
using Nivora.Engine.Scenes;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>Draws the scene onto a Skia canvas: the window's, or one of its own for a capture.</summary>
public sealed class SceneRenderer : IDisposable
{
    readonly DrawList list = new();
    readonly Painter painter = new();
    readonly FilterChain filters = new();

    /// <summary>Filters are too slow for a window without OpenGL, but a capture can take its time.</summary>
    bool IsCapturing { get; init; }

    /// <summary>A picture of the whole screen as it is now.</summary>
    public static Texture Capture(int width = Display.Width, int height = Display.Height) =>
        Capture(App.Current.Scenes.Root, Display.Bounds, width, height, Color.Black);

    /// <summary>A picture of one branch alone, within an area of the screen.</summary>
    public static Texture Capture(Node branch, Rect area, int width, int height, Color background = default)
    {
        branch.RebuildLayout();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var renderer = new SceneRenderer { IsCapturing = true };
        surface.Canvas.Clear(new SKColor(background.ToArgb()));
        renderer.Draw(surface.Canvas, SKRect.Create(width, height), branch, area);
        return new Texture(surface.Snapshot());
    }

    /// <summary>Draws the screen over a rectangle of the canvas's pixels. The caller has cleared it.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        App.Current.Loop.PicturesDrawn++;
        Draw(canvas, viewport, App.Current.Scenes.Root, Display.Bounds);
    }

    /// <summary>Draws what one branch shows in an area of the screen.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport, Node branch, Rect area)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        var lastFiltered = branch == App.Current.Scenes.Root ? DrawFiltered(canvas, viewport, branch, area) : null;

        Collect(branch, area, viewport);
        DrawItems(canvas, lastFiltered is { } layer ? list.CountUpTo(layer) : 0, list.Count);
        canvas.RestoreToCount(saved);
        list.Clear();
    }

    public void Dispose()
    {
        painter.Dispose();
        filters.Dispose();
    }

    /// <summary>Draws the layers that the camera filters and returns the last of them; null if no filter is at work.</summary>
    int? DrawFiltered(SKCanvas canvas, SKRect viewport, Node root, Rect area)
    {
        if (Camera.Awoken is not { } camera)
            return null;
        if (filters.Begin(camera, canvas, viewport, IsCapturing) is not { } offScreen)
            return null;

        Collect(root, area, SKRect.Create(viewport.Size));
        DrawItems(offScreen, 0, list.CountUpTo(camera.LastFilteredLayer));
        filters.End();
        return camera.LastFilteredLayer;
    }

    void Collect(Node branch, Rect area, SKRect viewport) => list.Collect(branch,
        Matrix4x4.CreateTranslation(-area.Left, -area.Top, 0)
        * Matrix4x4.CreateScale(viewport.Width / area.Width, -viewport.Height / area.Height, 1)
        * Matrix4x4.CreateTranslation(viewport.Left, viewport.Top, 0));

    void DrawItems(SKCanvas canvas, int start, int end)
    {
        painter.Begin(canvas);
        var unclipped = canvas.Save();
        var clip = DrawList.NoClip;
        for (var i = start; i < end; i++)
        {
            ref readonly var item = ref list[i];
            if (item.Clip != clip)
            {
                painter.Flush();
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(canvas, clip = item.Clip);
            }
            painter.Aim(item.Matrix, item.Alpha);
            Paint(item.Renderer);
        }
        painter.Flush();
        canvas.RestoreToCount(unclipped);
    }

    void Paint(Renderer renderer)
    {
        try
        {
            renderer.Draw(painter);
        }
        catch (Exception error)
        {
            // It would fail again in every picture.
            renderer.Enabled = false;
            Log.Exception(error);
        }
    }

    void ApplyClip(SKCanvas canvas, int index)
    {
        if (index == DrawList.NoClip)
            return;

        ref readonly var step = ref list.ClipAt(index);
        ApplyClip(canvas, step.Outer);
        var matrix = step.Matrix;
        canvas.SetMatrix(in matrix);
        step.Clip.Apply(canvas);
    }
}
