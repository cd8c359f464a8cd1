/*
 * Wraps a Skia surface and a seeded random source, on which the scenes and the landscape helpers
 * build. Each stroke works out the bounds of its shape, asks the ink for a paint fitted to them
 * and draws on the canvas under the current origin and clip. At and Inside change that state until
 * their result is disposed, so nested scopes must close in reverse order. Encode turns the
 * finished sheet into bytes, and Dispose ends the use of the surface and its canvas.
 */
using SkiaSharp;

namespace Nivora.Content.Art.Painting;

/// <summary>A transparent sheet, the basic strokes, and seeded dice: the same calls always give the same picture.</summary>
sealed class Painter : IDisposable
{
    readonly SKSurface surface;
    /// <summary>
    /// One sequence serves all draws, so each extra throw shifts every later one.
    /// </summary>
    readonly Random dice;

    /// <param name="density">Pixels to a unit of the sheet.</param>
    public Painter(float width = 1920, float height = 1080, float density = 1, int seed = 1)
    {
        (Width, Height) = (width, height);
        surface = SKSurface.Create(new SKImageInfo((int)(width * density), (int)(height * density)));
        // Lets callers keep to sheet units: at density 2 a box 10 wide covers 20 pixels.
        Canvas.Scale(density);
        dice = new Random(seed);
    }

    public float Width { get; }
    public float Height { get; }
    public SKCanvas Canvas => surface.Canvas;

    public float Between(float low, float high) => low + (high - low) * dice.NextSingle();

    public bool Chance(float probability) => dice.NextSingle() < probability;

    /// <summary>
    /// Needs at least one choice. Repeating a value raises its odds: of 0, 0, 0, 26 the last comes
    /// up one time in four.
    /// </summary>
    public T OneOf<T>(params T[] choices) => choices[dice.Next(choices.Length)];

    public void Wash(Ink ink) => Box(0, 0, Width, Height, ink);

    public void Box(float left, float top, float width, float height, Ink ink, float radius = 0)
    {
        var bounds = SKRect.Create(left, top, width, height);
        using var paint = ink.ToPaint(bounds);
        Canvas.DrawRoundRect(bounds, radius, radius, paint);
    }

    public void Disc(float x, float y, float radius, Ink ink) => Oval(x, y, radius, radius, ink);

    public void Oval(float x, float y, float radiusX, float radiusY, Ink ink)
    {
        var bounds = new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY);
        using var paint = ink.ToPaint(bounds);
        Canvas.DrawOval(bounds, paint);
    }

    public void Ring(float x, float y, float radiusX, float radiusY, float width, Ink ink)
    {
        // These bounds follow the middle of the line, so half its width lies outside them and
        // takes the ink's end colours.
        var bounds = new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY);
        using var paint = Pen(ink, bounds, width);
        Canvas.DrawOval(bounds, paint);
    }

    public void Fill(Shape shape, Ink ink)
    {
        using var paint = ink.ToPaint(shape.Path.TightBounds);
        Canvas.DrawPath(shape.Path, paint);
    }

    public void Stroke(Shape shape, float width, Ink ink)
    {
        using var paint = Pen(ink, shape.Path.TightBounds, width);
        Canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>Moves the origin until the result is disposed. A negative <paramref name="scale"/> mirrors.</summary>
    public IDisposable At(float x, float y, float scale = 1, float degrees = 0)
    {
        var scope = new SKAutoCanvasRestore(Canvas);
        Canvas.Translate(x, y);
        Canvas.RotateDegrees(degrees);
        // Skia applies the last call to the points first: they are scaled, then turned, then
        // moved. Only x takes the sign, so a mirrored shape stays upright.
        Canvas.Scale(scale, Math.Abs(scale));
        return scope;
    }

    /// <summary>Confines all strokes to the shape until the result is disposed.</summary>
    public IDisposable Inside(Shape shape)
    {
        var scope = new SKAutoCanvasRestore(Canvas);
        // Placed under the current origin, and narrows any clip already in force rather than
        // replacing it.
        Canvas.ClipPath(shape.Path, antialias: true);
        return scope;
    }

    /// <summary>
    /// The image keeps its content when painting goes on; the caller disposes it.
    /// </summary>
    public SKImage Snapshot() => surface.Snapshot();

    public byte[] Encode(SKEncodedImageFormat format, int quality = 90)
    {
        using var image = Snapshot();
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }

    public void Dispose() => surface.Dispose();

    static SKPaint Pen(Ink ink, SKRect bounds, float width)
    {
        var paint = ink.ToPaint(bounds);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
