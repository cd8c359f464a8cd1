using Nivora.Engine.Rendering.Filters;
using Nivora.Engine.Scenes;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// Draws the scene onto a Skia canvas: the window's, or one of its own for a capture. Once the whole screen has looked the same
/// for two pictures in a row, and its layers fill it more than once over, it is drawn once more off screen, and that one opaque
/// picture is copied onto the window in place of all of its layers until anything on it moves or changes. Where only a few
/// small things move, the rest is kept so, and only the place of those is drawn afresh over the copy. Where something large moves
/// at the back, the resting layers above it are kept as one picture, drawn over it.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>How many times over the layers of a resting screen must fill it for a copy of it to be worth its while.</summary>
    const float CopiedCoverage = 1.5f;

    readonly DrawList list = new();
    readonly Painter painter = new();
    readonly FilterChain filters = new();
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKSurface? stillSurface;
    SKSizeI stillSize;
    SKImage? still;
    int? seen;

    /// <summary>Whether the canvas of the picture being drawn still shows the last one, and has not been cleared since.</summary>
    bool isUncleared;

    /// <summary>How many pictures of the resting screen have been taken.</summary>
    public int StillCount { get; private set; }

    /// <summary>
    /// The number of the resting screen's picture if the last picture drawn was a copy of it and nothing else, so that the same
    /// number means the same pixels; null after any other.
    /// </summary>
    public int? CopiedStill { get; private set; }

    /// <summary>Whether a resting screen is copied from one picture of it. Without, every picture draws all of its layers.</summary>
    public bool CopiesRest { get; init; } = true;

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

    /// <summary>Draws the screen over a rectangle of the canvas's pixels. The caller has cleared it to black.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport) => Draw(canvas, viewport, holdsLast: false);

    /// <summary>
    /// Draws the screen over a rectangle of the canvas's pixels, which the caller has cleared to black or, where
    /// <paramref name="holdsLast"/> says so, left as the last picture that this renderer drew: where only a few things have
    /// moved since, only their places are drawn over it.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect viewport, bool holdsLast)
    {
        isUncleared = holdsLast;
        (redrawnBefore, lastRedrawn) = (lastRedrawn, null);
        App.Current.Loop.PicturesDrawn++;
        var copiedBefore = CopiedStill;
        CopiedStill = null;
        var root = App.Current.Scenes.Root;

        // The camera's filters and what it shows of the world are left to be drawn afresh; so is a rectangle between pixels.
        if (!CopiesRest || Camera.Awoken != null || viewport != SKRectI.Round(viewport))
        {
            DropStill(andSurface: true);
            seen = null;
            ForgetMovers();
            ClearIfHeld(canvas);
            Draw(canvas, viewport, root, Display.Bounds);
            return;
        }

        Collect(root, Display.Bounds, viewport);
        var now = LookOfItems(viewport);
        var isSteady = now != null && now == seen;
        seen = now;
        if (!isSteady)
        {
            if (!DrawAroundMovers(canvas, viewport))
            {
                DropStill(andSurface: false);
                ClearIfHeld(canvas);
                DrawCollected(canvas, viewport, 0);
            }
            return;
        }
        ForgetMovers();
        DropOver();
        if (stillAround != null)
            DropStill(andSurface: false);

        // A copy fills the screen once, and costs no less than a layer or so of its own does. What changed was let go at the
        // picture that showed it, so a picture still kept shows what this one would.
        if (still == null && (list.Coverage(viewport) < CopiedCoverage || !TakeStill(canvas, viewport)))
        {
            ClearIfHeld(canvas);
            DrawCollected(canvas, viewport, 0);
            return;
        }

        list.Clear();

        // Over the last picture, where that was a copy of the same kept picture, the screen already shows it.
        if (!isUncleared || copiedBefore != StillCount)
            CopyStill(canvas, viewport);
        CopiedStill = StillCount;
    }

    /// <summary>
    /// A number that changes with what one branch shows in an area of the screen, drawn over a rectangle of pixels: where each
    /// of its graphics is, at what opacity and clip, and all that each one's picture depends on. Null if one of them cannot tell.
    /// </summary>
    public int? LookOf(Node branch, Rect area, SKRect viewport)
    {
        Collect(branch, area, viewport);
        var look = CollectedLook(viewport);
        list.Clear();
        return look;
    }

    /// <summary>Draws what one branch shows in an area of the screen.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport, Node branch, Rect area)
    {
        var lastFiltered = branch == App.Current.Scenes.Root ? DrawFiltered(canvas, viewport, branch, area) : null;
        Collect(branch, area, viewport);
        DrawCollected(canvas, viewport, lastFiltered is { } layer ? list.CountUpTo(layer) : 0);
    }

    public void Dispose()
    {
        DropStill(andSurface: true);
        painter.Dispose();
        filters.Dispose();
        copy.Dispose();
    }

    int? CollectedLook(SKRect viewport)
    {
        var look = new HashCode();
        look.Add(HashCode.Combine(viewport.Left, viewport.Top, viewport.Right, viewport.Bottom));
        return list.AddLook(ref look) ? look.ToHashCode() : null;
    }

    void DrawCollected(SKCanvas canvas, SKRect viewport, int start)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        DrawItems(canvas, start, list.Count);
        canvas.RestoreToCount(saved);
        list.Clear();
    }

    /// <summary>
    /// Draws what is collected off screen, on black as the window is, into a surface of the target's kind: one on the graphics
    /// card is made and let go only while a picture is drawn. It lies at the target's own pixels, as does all that its graphics
    /// keep of their own pictures. False where no such surface can be made.
    /// </summary>
    bool TakeStill(SKCanvas target, SKRect viewport, ReadOnlySpan<bool> left = default)
    {
        var size = new SKSizeI((int)viewport.Right, (int)viewport.Bottom);
        still?.Dispose();
        still = null;
        if (stillSurface == null || stillSize != size)
        {
            stillSurface?.Dispose();
            stillSize = size;
            if ((stillSurface = CreateStillSurface(target, size)) == null)
                return false;
        }

        stillSurface.Canvas.Clear(SKColors.Black);
        if (left.IsEmpty)
        {
            DrawCollected(stillSurface.Canvas, viewport, 0);
        }
        else
        {
            var saved = stillSurface.Canvas.Save();
            stillSurface.Canvas.ClipRect(viewport);
            DrawItems(stillSurface.Canvas, 0, list.Count, left);
            stillSurface.Canvas.RestoreToCount(saved);
        }
        still = stillSurface.Snapshot();
        StillCount++;
        return true;
    }

    /// <summary>
    /// Draws the collected items before an end off screen, over a ground, into a surface of the target's kind that is kept for
    /// the next picture of that size; null where no such surface can be made.
    /// </summary>
    SKImage? DrawOffScreen(
        ref SKSurface? surface, SKCanvas target, SKSizeI size, SKRect viewport, SKColor ground, int end, ReadOnlySpan<bool> left = default)
    {
        if (surface == null || surface.Canvas.DeviceClipBounds.Size != size)
        {
            surface?.Dispose();
            if ((surface = CreateStillSurface(target, size)) == null)
                return null;
        }

        var canvas = surface.Canvas;
        canvas.Clear(ground);
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        DrawItems(canvas, 0, end, left);
        canvas.RestoreToCount(saved);
        return surface.Snapshot();
    }

    static SKSurface? CreateStillSurface(SKCanvas target, SKSizeI size) => target.Context is { } gpu
        ? SKSurface.Create(gpu, budgeted: true, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888))
        : SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));

    /// <summary>Clears a canvas that still shows the last picture, for one that is drawn whole.</summary>
    void ClearIfHeld(SKCanvas canvas)
    {
        if (isUncleared)
            canvas.Clear(SKColors.Black);
        isUncleared = false;
    }

    void CopyStill(SKCanvas canvas, SKRect viewport)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(still!, viewport, viewport, new SKSamplingOptions(SKFilterMode.Nearest), copy);
        canvas.RestoreToCount(saved);
    }

    void DropStill(bool andSurface)
    {
        still?.Dispose();
        still = null;
        stillAround = null;
        beneath?.Dispose();
        beneath = null;
        DropOver();
        if (!andSurface)
            return;

        stillSurface?.Dispose();
        stillSurface = null;
        beneathSurface?.Dispose();
        beneathSurface = null;
        overSurface?.Dispose();
        overSurface = null;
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

    void DrawItems(SKCanvas canvas, int start, int end, ReadOnlySpan<bool> left = default)
    {
        painter.Begin(canvas);
        var unclipped = canvas.Save();
        var clip = DrawList.NoClip;
        for (var i = start; i < end; i++)
        {
            if (i < left.Length && left[i])
                continue;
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
