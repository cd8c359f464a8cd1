/*
 * Batches square particles into one triangle draw: the outer Draw resets the count, lets the base
 * pass call the per-particle Draw, which appends corners and colours at the count, then submits
 * the filled part.
 */
using Nivora.Engine.Tweening;
using SkiaSharp;

namespace Nivora.Engine.Rendering.World;

/// <summary>Any number of bursts and trails, in one draw.</summary>
public sealed class ParticleRenderer(int capacity) : EmitterRenderer<Particle>(capacity)
{
    const int CornersPerSquare = 6;

    readonly SKPoint[] corners = new SKPoint[capacity * CornersPerSquare];
    readonly SKColor[] colors = new SKColor[capacity * CornersPerSquare];
    int count;

    public void Emit(in Particle particle) => Emit(particle, particle.Lifetime);

    protected internal override void Draw(Painter painter)
    {
        count = 0;
        base.Draw(painter);
        var paint = painter.Fill(Color);
        Triangles.Draw(painter.Canvas, corners.AsSpan(0, count), [], colors, [], paint);
    }

    protected override void Draw(Painter painter, in Particle particle, float progress)
    {
        var center = Painter.ToSkia(particle.Start + particle.Travel * Ease.OutCubic.At(progress));
        // The side shrinks to half by the end: Size 2 at progress 1 gives a half-side of 2 * 0.5 /
        // 2 = 0.5.
        var half = particle.Size * (1 - progress / 2) / 2;
        var (left, top, right, bottom) = (center.X - half, center.Y - half, center.X + half, center.Y + half);

        ReadOnlySpan<SKPoint> square =
            [new(left, top), new(right, top), new(right, bottom), new(left, top), new(right, bottom), new(left, bottom)];
        square.CopyTo(corners.AsSpan(count));
        // The squared progress holds the alpha up early on: halfway through, 75% is left.
        var faded = particle.Color.WithAlpha(particle.Color.A * (1 - progress * progress));
        colors.AsSpan(count, CornersPerSquare).Fill(new SKColor(faded.ToArgb()));
        count += CornersPerSquare;
    }
}
