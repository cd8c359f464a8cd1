using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// What a <see cref="Renderer"/> draws with. The canvas is set to the node's space with y turned downwards, as Skia has it:
/// convert with <see cref="ToSkia(Rect)"/>. The paints carry the alpha of the groups above.
/// </summary>
public sealed class Painter : IDisposable
{
    readonly SKPaint paint = new();
    readonly SpriteBatch batch = new();
    SKCanvas target = null!;
    SKMatrix matrix;
    bool isMatrixApplied;

    /// <summary>The alpha of the groups above the renderer.</summary>
    public float Alpha { get; private set; }

    /// <summary>Takes the canvas's points to the target's pixels.</summary>
    public ref readonly SKMatrix Matrix => ref matrix;

    public SKCanvas Canvas
    {
        get
        {
            if (isMatrixApplied)
                return target;

            batch.Flush(target);
            target.SetMatrix(in matrix);
            isMatrixApplied = true;
            return target;
        }
    }

    public static SKPoint ToSkia(Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(Rect rect) => new(rect.Left, -rect.Top, rect.Right, -rect.Bottom);

    /// <summary>A colour with the groups' alpha applied.</summary>
    public SKColor ToSkia(Color color) => new(color.WithAlpha(color.A * Alpha).ToArgb());

    /// <summary>The one shared paint, reset to an anti-aliased fill. Valid until the next paint is asked for.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = ToSkia(color);
        return paint;
    }

    /// <inheritdoc cref="Fill(Color)"/>
    public SKPaint Fill(SKShader shader, float alpha)
    {
        Fill(Color.White.WithAlpha(alpha));
        paint.Shader = shader;
        paint.IsDither = true;
        return paint;
    }

    /// <summary>The one shared paint, reset to an anti-aliased line.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        paint.IsStroke = true;
        paint.StrokeWidth = width;
        return paint;
    }

    public void Dispose()
    {
        paint.Dispose();
        batch.Dispose();
    }

    internal void DrawTexture(Texture texture, Rect rect, SKRect pixels, Color tint)
    {
        if (batch.AddVisible(target, texture, matrix, ToSkia(rect), pixels, ToSkia(tint)))
        {
            isMatrixApplied = false;
            return;
        }
        if (tint is { R: >= 1, G: >= 1, B: >= 1 } && !batch.Holds(texture))
        {
            Fill(tint).IsAntialias = false;
            Canvas.DrawImage(texture.Image, pixels, ToSkia(rect), Texture.Sampling, paint);
            return;
        }
        batch.Add(target, texture, matrix, ToSkia(rect), pixels, ToSkia(tint));
        isMatrixApplied = false;
    }

    internal void Begin(SKCanvas canvas) => target = canvas;

    internal void Aim(in SKMatrix toPixels, float alpha)
    {
        matrix = toPixels;
        Alpha = alpha;
        isMatrixApplied = false;
    }

    /// <summary>Draws what is batched, before the clip or the target changes.</summary>
    internal void Flush() => batch.Flush(target);
}
