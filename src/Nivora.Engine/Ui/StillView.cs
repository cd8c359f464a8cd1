using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>
/// Draws another branch, which a disabled canvas keeps from drawing itself, in this node's rectangle. Once the branch has looked
/// the same for two pictures in a row, it is drawn once more into a picture of the target's own pixels, and that one plain
/// picture stands in for all of its layers until anything in it moves or changes.
/// </summary>
public sealed class StillView : Graphic
{
    readonly SceneRenderer live = new();
    Texture? picture;
    SKRectI placed;
    int look;
    int seen;
    bool isSteady;

    /// <summary>The branch that is shown.</summary>
    public Node? Source { get; set; }

    /// <summary>How many pictures have been taken.</summary>
    public int PictureCount { get; private set; }

    protected internal override bool IsVisible => Source != null;

    protected internal override void Draw(Painter painter)
    {
        if (Source is not { IsAlive: true } source)
            return;

        var pixels = painter.Matrix.MapRect(Painter.ToSkia(Node.Rect));
        var place = SKRectI.Round(pixels);
        var now = live.LookOf(source, Node.ScreenRect, pixels);
        (isSteady, seen) = (now != null && now == seen, now ?? 0);

        // Only a picture that lies on whole pixels can stand in without a trace of resampling.
        if (!isSteady || !IsWhole(pixels, place) || painter.Alpha < 1)
        {
            picture?.Dispose();
            picture = null;
            live.Draw(painter.Canvas, pixels, source, Node.ScreenRect);
            return;
        }

        if (picture == null || placed != place || look != now)
            Take(source, place, now!.Value);
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture!.Image, place.Left, place.Top, new SKSamplingOptions(SKFilterMode.Nearest));
        canvas.RestoreToCount(saved);
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        // At the screen's own size: where the view lies, the list that holds it tells.
        var area = Node.ScreenRect;
        if (Source is not { IsAlive: true } source
            || live.LookOf(source, area, SKRect.Create(area.Width, area.Height)) is not { } branch)
            return false;
        look.Add(branch);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        picture?.Dispose();
        live.Dispose();
    }

    static bool IsWhole(SKRect pixels, SKRectI place) =>
        MathF.Abs(pixels.Left - place.Left) + MathF.Abs(pixels.Top - place.Top)
        + MathF.Abs(pixels.Right - place.Right) + MathF.Abs(pixels.Bottom - place.Bottom) < 0.01f;

    void Take(Node source, SKRectI place, int now)
    {
        // On the processor, even where the target is the graphics card: the picture can then be let go on any thread, and
        // the card keeps its own copy of it from the first picture that draws it.
        var info = new SKImageInfo(place.Width, place.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        live.Draw(surface.Canvas, SKRect.Create(place.Width, place.Height), source, Node.ScreenRect);

        picture?.Dispose();
        picture = new Texture(surface.Snapshot());
        (placed, look) = (place, now);
        PictureCount++;
    }
}
