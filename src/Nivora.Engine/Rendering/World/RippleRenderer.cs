/*
 * Strokes each ripple with its own draw call, easing diameter and thickness from start to end
 * while alpha falls linearly to zero.
 */
using Nivora.Engine.Tweening;

namespace Nivora.Engine.Rendering.World;

public sealed class RippleRenderer(int capacity) : EmitterRenderer<Ripple>(capacity)
{
    public void Emit(in Ripple ripple) => Emit(ripple, ripple.Lifetime);

    protected override void Draw(Painter painter, in Ripple ripple, float progress)
    {
        var grown = Ease.OutCubic.At(progress);
        var radius = float.Lerp(ripple.Diameter.Start, ripple.Diameter.End, grown) / 2;
        var thickness = float.Lerp(ripple.Thickness.Start, ripple.Thickness.End, grown);
        var paint = painter.Stroke(ripple.Color.WithAlpha(ripple.Color.A * (1 - progress)), thickness);
        var (canvas, center) = (painter.Canvas, Painter.ToSkia(ripple.Center));
        if (!ripple.IsDiamond)
        {
            canvas.DrawCircle(center, radius, paint);
            return;
        }

        // The corners lie half a diagonal from the centre, so this side puts them at the radius:
        // 10 gives about 14.14.
        var side = radius * MathF.Sqrt(2);
        // Save and Restore keep this shift and turn from reaching later draws.
        canvas.Save();
        canvas.Translate(center);
        canvas.RotateDegrees(45);
        canvas.DrawRect(-side / 2, -side / 2, side, side, paint);
        canvas.Restore();
    }
}
