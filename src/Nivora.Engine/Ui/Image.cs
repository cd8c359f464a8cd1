using System.Runtime.CompilerServices;
using Nivora.Engine.Rendering;
using Nivora.Engine.Timing;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>
/// A picture or a vector sprite in its node's rectangle, tinted by its colour. Without a sprite it draws nothing. A vector
/// sprite is drawn once into a picture of its own pixels, which stands in for its path until it moves, grows or changes hue;
/// while it moves its path is drawn into such pixels anew at every picture, and once it has stayed in the same place for two
/// pictures in a row its picture is kept again. A picture of pixels that keeps moving while it is shown well below its own size,
/// such as a floating illustration, is drawn from a copy of it at about the size shown.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Room for a moving path to grow by before its surface is made anew, in pixels each way.</summary>
    const int MovingSlack = 32;

    /// <summary>
    /// A picture shown at less than this share of its pixels mixes eight of them from two of its smaller sizes for each pixel of
    /// the screen: at every picture that costs a software renderer many times what a copy at about the size shown does.
    /// </summary>
    const float ShownCopyBelow = 0.6f;

    /// <summary>How long a picture must keep moving before it has its copy made: a screen's entrance or a scroll is over sooner.</summary>
    const double ShownCopyAfter = 1;

    /// <summary>The sizes, as shares of the copy's, at which it is still drawn in place of the picture: mixing four of its pixels.</summary>
    const float ShownCopyLeast = 0.8f, ShownCopyMost = 1.25f;


    readonly SKPaint movingPaint = new() { IsAntialias = true };
    SKSurface? moving;
    Texture? still;
    VectorSprite? stillOf;
    SKRect stillAt, seenAt;
    Color stillHue;
    ShownCopy? shown;
    double? movingSince, unservedSince;

    public Sprite? Sprite { get; set; }
    public ImageFit Fit { get; set; } = ImageFit.Contain;

    protected internal override bool IsVisible => base.IsVisible && Sprite != null;

    protected internal override void Draw(Painter painter)
    {
        var rect = Node.Rect;
        var scale = Vector2.Abs(rect.Size) / Sprite!.Size;
        if (Fit == ImageFit.Contain && scale.X > 0 && scale.Y > 0)
        {
            var size = rect.Size * Math.Min(scale.X, scale.Y) / scale;
            rect = new Rect(rect.Min + (rect.Size - size) * Node.Pivot, size);
        }

        var part = Fit == ImageFit.Cover ? Rect.Around(new Vector2(0.5f), scale / Math.Max(scale.X, scale.Y)) : Sprite.Whole;
        if (Gradient != null && Sprite is VectorSprite vector)
            vector.Draw(painter, rect, Brush(painter, vector.Bounds));
        else if (Sprite is VectorSprite path && part == Sprite.Whole)
            DrawPath(painter, path, rect);
        else if (part != Sprite.Whole || Sprite.Raster is not { } picture || !DrawShownCopy(painter, picture, rect))
            Sprite.Draw(painter, rect, part, Color);
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        look.Add(Sprite is null ? 0 : RuntimeHelpers.GetHashCode(Sprite));
        look.Add(Sprite is Texture { IsDisposed: true });
        look.Add(Fit);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        still?.Dispose();
        moving?.Dispose();
        movingPaint.Dispose();
        shown?.Dispose();
    }

    /// <summary>
    /// Draws a picture, upright and well below its own size, from a copy of it at about the size shown, once it has kept moving
    /// for a while and has been drawn as it is all that while. False, with nothing drawn, where it is drawn as it is.
    /// </summary>
    bool DrawShownCopy(Painter painter, Texture picture, Rect rect)
    {
        var matrix = painter.Matrix;
        var pixels = matrix.MapRect(Painter.ToSkia(rect));
        var hasMoved = seenAt != default && pixels != seenAt;
        seenAt = pixels;
        movingSince = hasMoved ? movingSince ?? Clock.Now : null;

        var isShrunk = pixels.Width < ShownCopyBelow * picture.Width && pixels.Height < ShownCopyBelow * picture.Height;
        if (!isShrunk || matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } || pixels.Width * pixels.Height <= 0
            || Color is not { R: >= 1, G: >= 1, B: >= 1 })
            return false;

        if (shown?.Fits(picture, pixels, ShownCopyLeast, ShownCopyMost) != true)
        {
            // Where the same picture is also drawn at another size, such as into a blur's small picture, the copy is kept.
            unservedSince ??= Clock.Now;
            var isSteady = Clock.Now - movingSince >= ShownCopyAfter && Clock.Now - unservedSince >= ShownCopyAfter;
            var copies = App.Current.State<ShownCopies>();
            if (!isSteady || copies.MadeAt == Clock.Frame)
                return false;
            copies.MadeAt = Clock.Frame;
            DropShown();
            shown = new ShownCopy(picture, pixels.Size);
        }
        unservedSince = null;

        var paint = painter.Fill(Color);
        paint.IsAntialias = false;
        shown.Draw(painter.Canvas, Painter.ToSkia(rect), paint);
        return true;
    }

    void DropShown()
    {
        shown?.Dispose();
        shown = null;
    }

    void DrawPath(Painter painter, VectorSprite path, Rect rect)
    {
        var matrix = painter.Matrix;
        var pixels = matrix.MapRect(Painter.ToSkia(rect));
        // The first picture is taken from the path at once, so that a screen looks the same from its first frame on.
        var isSteady = pixels == seenAt || seenAt == default;
        seenAt = pixels;

        // Only a path that is merely moved and scaled can be drawn ahead into upright pixels.
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } || pixels.Width * pixels.Height <= 0)
        {
            DropStill();
            path.Draw(painter, rect, Sprite.Whole, Color);
            return;
        }

        var reach = path.Overhang * Math.Max(pixels.Width / path.Size.X, pixels.Height / path.Size.Y) + 1;
        var place = SKRectI.Ceiling(SKRect.Inflate(pixels, reach, reach), outwards: true);
        var hue = Color.WithAlpha(1);
        if (!isSteady)
        {
            DropStill();
            DrawMoving(painter, path, rect, matrix, place, hue);
            return;
        }
        if (still == null || stillOf != path || stillAt != pixels || stillHue != hue)
            TakeStill(path, rect, matrix, place, hue);
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var paint = painter.Fill(Color.White.WithAlpha(Color.A));
        paint.IsAntialias = false;
        canvas.DrawImage(still!.Image, place.Left, place.Top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The path in the colour's hue, fully opaque: the opacity is the paint's when it is drawn.</summary>
    void TakeStill(VectorSprite path, Rect rect, SKMatrix matrix, SKRectI place, Color hue)
    {
        // On the processor, so that it can be let go on any thread; the graphics card keeps its own copy.
        var info = new SKImageInfo(place.Width, place.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(hue.ToArgb()) };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-place.Left, -place.Top).PreConcat(matrix));
        path.Draw(surface.Canvas, rect, paint);
        DropStill();
        (still, stillOf, stillAt, stillHue) = (new Texture(surface.Snapshot()), path, matrix.MapRect(Painter.ToSkia(rect)), hue);
    }

    /// <summary>
    /// While it moves, the path is drawn into upright pixels of its own as its still is, in a surface kept for that, so that it
    /// looks the same moving and at rest and the graphics card only copies it.
    /// </summary>
    void DrawMoving(Painter painter, VectorSprite path, Rect rect, SKMatrix matrix, SKRectI place, Color hue)
    {
        if (moving == null || moving.Canvas.DeviceClipBounds.Width < place.Width || moving.Canvas.DeviceClipBounds.Height < place.Height)
        {
            moving?.Dispose();
            var info = new SKImageInfo(place.Width + MovingSlack, place.Height + MovingSlack, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            moving = SKSurface.Create(info);
        }
        var target = moving.Canvas;
        target.ResetMatrix();
        target.Clear(SKColors.Transparent);
        target.SetMatrix(SKMatrix.CreateTranslation(-place.Left, -place.Top).PreConcat(matrix));
        movingPaint.Color = new SKColor(hue.ToArgb());
        path.Draw(target, rect, movingPaint);

        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var paint = painter.Fill(Color.White.WithAlpha(Color.A));
        paint.IsAntialias = false;
        canvas.DrawSurface(moving, place.Left, place.Top, paint);
        canvas.RestoreToCount(saved);
    }

    void DropStill()
    {
        still?.Dispose();
        still = null;
    }

    /// <summary>The frame in which a copy to be shown was made last, so that no more than one is made in each.</summary>
    sealed class ShownCopies
    {
        public long MadeAt = -1;
    }
}
