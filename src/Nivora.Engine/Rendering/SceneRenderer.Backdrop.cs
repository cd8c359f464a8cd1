using SkiaSharp;

namespace Nivora.Engine.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// How many times over the resting layers above a moving backdrop must fill the screen for one picture of them to be worth
    /// its while: that picture is drawn over the whole of it.
    /// </summary>
    const float OverCoverage = 1;

    /// <summary>A picture of the resting layers above a moving backdrop, on clear pixels; null while none is kept.</summary>
    SKImage? over;
    SKSurface? overSurface;

    /// <summary>The look of the resting layers that <see cref="over"/> shows, and of where the backdrop lies among them.</summary>
    int? overLook;

    /// <summary>The items that <see cref="over"/> leaves out: the backdrop, all below it, and those drawn afresh above it.</summary>
    bool[] notOver = new bool[64];

    /// <summary>The items other than those drawn afresh above the backdrop.</summary>
    bool[] notLive = new bool[64];

    /// <summary>Where the items drawn afresh above the backdrop lie, with the reach of what rests around them.</summary>
    readonly List<SKRect> liveReach = [];

    /// <summary>How many pictures of the resting layers over a moving backdrop have been taken.</summary>
    public int OverCount { get; private set; }

    /// <summary>
    /// Where something large moves at the back, such as a cover picture that slowly zooms under a screen's shades and text, and
    /// most of what lies above it rests: draws the backdrop and all below it afresh, and the resting layers above it from one
    /// picture of them, taken once they have rested for two pictures. What moves above the backdrop is drawn afresh over that
    /// picture, and with it, in order, whatever rests above it within reach of it. False, with nothing drawn, where the screen
    /// is not so or it is not worth it.
    /// </summary>
    /// <param name="restLook">The look of the resting items, and of which items move.</param>
    bool DrawOverMovingBackdrop(SKCanvas canvas, SKRect viewport, int restLook)
    {
        var count = list.Count;
        var backdrop = LastLargeMover(viewport);
        if (backdrop < 0)
            return false;
        if (notOver.Length < count)
        {
            var size = Math.Max(count, 2 * notOver.Length);
            (notOver, notLive) = (new bool[size], new bool[size]);
        }
        var look = new HashCode();
        look.Add(restLook);
        look.Add(backdrop);
        liveReach.Clear();
        for (var i = 0; i < count; i++)
        {
            var isLive = i > backdrop && (moving[i] || IsWithinLiveReach(list.BoundsAt(i)));
            if (isLive)
            {
                liveReach.Add(SKRect.Inflate(list.BoundsAt(i), RestingReach, RestingReach));
                look.Add(i);
            }
            (notOver[i], notLive[i]) = (i <= backdrop || isLive, !isLive);
        }

        var overNow = look.ToHashCode();
        if (overLook != overNow)
        {
            DropOver();
            if (list.Coverage(viewport, notOver) < OverCoverage || !TakeOver(canvas, viewport))
                return false;
            overLook = overNow;
        }

        ClearIfHeld(canvas);
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(viewport);
        DrawItems(canvas, 0, backdrop + 1);
        canvas.DrawImage(over!, viewport, viewport, new SKSamplingOptions(SKFilterMode.Nearest));
        DrawItems(canvas, backdrop + 1, count, notLive);
        canvas.RestoreToCount(saved);
        list.Clear();
        return true;
    }

    /// <summary>The last of the things that move that take more of the screen than a place drawn afresh may; -1 if none does.</summary>
    int LastLargeMover(SKRect viewport)
    {
        var most = MostMoving * viewport.Width * viewport.Height;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!moving[i] || !list.BoundsAt(i).IntersectsWith(viewport))
                continue;
            var seen = SKRect.Intersect(list.BoundsAt(i), viewport);
            if (seen.Width * seen.Height > most)
                return i;
        }
        return -1;
    }

    /// <summary>Whether a graphic lies within reach of one drawn afresh before it, which it must then be drawn over.</summary>
    bool IsWithinLiveReach(SKRect bounds)
    {
        foreach (var reach in liveReach)
        {
            if (reach.IntersectsWith(bounds))
                return true;
        }
        return false;
    }

    /// <summary>Draws the resting layers above the backdrop off screen, on clear pixels, as the window's picture lies.</summary>
    bool TakeOver(SKCanvas target, SKRect viewport)
    {
        var size = new SKSizeI((int)viewport.Right, (int)viewport.Bottom);
        if ((over = DrawOffScreen(ref overSurface, target, size, viewport, SKColors.Transparent, list.Count, notOver)) == null)
            return false;
        OverCount++;
        return true;
    }

    void DropOver()
    {
        over?.Dispose();
        over = null;
        overLook = null;
    }
}
