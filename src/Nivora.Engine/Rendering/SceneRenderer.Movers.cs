using SkiaSharp;

namespace Nivora.Engine.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// The most of the screen, as a share of its area, that the things which move may take for the rest to be kept as a
    /// picture: beyond it, copying the picture costs more than it saves.
    /// </summary>
    const float MostMoving = 0.35f;

    /// <summary>
    /// Pixels around what moves that are drawn afresh with it, for what a graphic draws just outside its rectangle, such as
    /// the smoothing at its edges.
    /// </summary>
    const int MovingMargin = 4;

    /// <summary>
    /// How far outside its rectangle a graphic that rests may draw, such as a shadow: one that lies farther from the place of
    /// what moves is left out where that place is drawn afresh.
    /// </summary>
    const int RestingReach = 64;

    bool[] moving = new bool[64];
    bool[] away = new bool[64];
    int[] looks = new int[64];
    bool[] known = new bool[64];
    int[] seenLooks = new int[64];
    bool[] seenKnown = new bool[64];
    int seenItems = -1;
    int clipsLook;
    int seenClips;
    int? seenRest;

    /// <summary>The look of what the kept picture shows, where it leaves out what moves; null while none is kept so.</summary>
    int? stillAround;

    /// <summary>
    /// A picture of what lies behind the first of the things that move, taken with the kept picture, so that their place is
    /// copied from it instead of drawn afresh from the back; null where nothing lies behind them.
    /// </summary>
    SKImage? beneath;
    SKSurface? beneathSurface;
    int firstMoving;

    /// <summary>The place drawn afresh in the last picture, where that was drawn around what moves; null after any other.</summary>
    SKRect? lastRedrawn;

    /// <summary>That place as it was before the picture being drawn.</summary>
    SKRect? redrawnBefore;

    /// <summary>
    /// Takes the look of each collected item, for telling which of them have changed, and returns that of them all over the
    /// viewport; null if one of them cannot tell.
    /// </summary>
    int? LookOfItems(SKRect viewport)
    {
        var count = list.Count;
        if (looks.Length < count)
            Grow(count);
        var all = new HashCode();
        all.Add(HashCode.Combine(viewport.Left, viewport.Top, viewport.Right, viewport.Bottom));
        var isKnown = true;
        for (var i = 0; i < count; i++)
        {
            var look = new HashCode();
            known[i] = list.AddLookAt(i, ref look);
            looks[i] = look.ToHashCode();
            all.Add(looks[i]);
            isKnown &= known[i];
        }
        all.Add(clipsLook = list.ClipsLook());
        return isKnown ? all.ToHashCode() : null;
    }

    /// <summary>
    /// Where some graphics changed since the last picture and the rest did not, draws the rest from one picture of them, taken
    /// once they have rested for two pictures, and draws only the place of those that changed afresh, every layer of it in
    /// order. False, with nothing drawn, where the screen is not worth it.
    /// </summary>
    bool DrawAroundMovers(SKCanvas canvas, SKRect viewport)
    {
        var count = list.Count;
        var clips = clipsLook;
        var isComparable = seenItems == count && seenClips == clips;

        var dirty = SKRect.Empty;
        var rest = new HashCode();
        rest.Add(HashCode.Combine(viewport.Left, viewport.Top, viewport.Right, viewport.Bottom, clips, count));
        for (var i = 0; i < count; i++)
        {
            moving[i] = !isComparable || !known[i] || !seenKnown[i] || looks[i] != seenLooks[i];
            if (moving[i])
                dirty = dirty.IsEmpty ? list.BoundsAt(i) : SKRect.Union(dirty, list.BoundsAt(i));
            rest.Add(moving[i] ? ~i : looks[i]);
        }
        (looks, seenLooks, known, seenKnown) = (seenLooks, looks, seenKnown, known);
        (seenItems, seenClips) = (count, clips);

        var now = rest.ToHashCode();
        var isRestSteady = isComparable && now == seenRest;
        seenRest = now;
        dirty.Inflate(MovingMargin, MovingMargin);
        var place = SKRectI.Ceiling(dirty, outwards: true);
        if (!isRestSteady || !place.IntersectsWith(SKRectI.Round(viewport)))
            return false;
        var redrawn = SKRect.Intersect(place, viewport);
        if (redrawn.Width * redrawn.Height > MostMoving * viewport.Width * viewport.Height)
            return DrawOverMovingBackdrop(canvas, viewport, now);
        var near = SKRect.Inflate(redrawn, RestingReach, RestingReach);
        for (var i = 0; i < count; i++)
            away[i] = !moving[i] && !list.BoundsAt(i).IntersectsWith(near);
        // Over the last picture, drawn around the same kept picture, only the last place and this one need drawing: the rest of
        // the screen shows what that picture holds.
        var over = isUncleared && stillAround == now ? redrawnBefore : null;
        if (stillAround != now)
        {
            DropStill(andSurface: false);
            if (list.Coverage(viewport, moving) < CopiedCoverage || !TakeStill(canvas, viewport, moving))
                return false;
            firstMoving = moving[..count].IndexOf(true);
            if (firstMoving > 0 && !TakeBeneath(canvas, viewport))
                return false;
            stillAround = now;
        }

        var saved = canvas.Save();
        canvas.ResetMatrix();
        if (over is { } last)
        {
            RestoreAround(canvas, last, redrawn);
            isUncleared = false;
        }
        else
        {
            ClearIfHeld(canvas);
            CopyStill(canvas, viewport);
        }
        canvas.ClipRect(redrawn);
        if (beneath != null)
        {
            canvas.DrawImage(beneath, redrawn, redrawn, new SKSamplingOptions(SKFilterMode.Nearest), copy);
            DrawItems(canvas, firstMoving, count, away);
        }
        else
        {
            canvas.Clear(SKColors.Black);
            DrawItems(canvas, 0, count, away);
        }
        canvas.RestoreToCount(saved);
        list.Clear();
        lastRedrawn = redrawn;
        return true;
    }

    /// <summary>Draws what lies behind the first of the things that move off screen, as the kept picture is drawn.</summary>
    bool TakeBeneath(SKCanvas target, SKRect viewport) =>
        (beneath = DrawOffScreen(ref beneathSurface, target, stillSize, viewport, SKColors.Black, firstMoving)) != null;

    /// <summary>Copies the kept picture back over what the last place showed outside this one.</summary>
    void RestoreAround(SKCanvas canvas, SKRect last, SKRect place)
    {
        if (!last.IntersectsWith(place))
        {
            Restore(last);
            return;
        }
        if (last.Top < place.Top)
            Restore(new SKRect(last.Left, last.Top, last.Right, place.Top));
        if (last.Bottom > place.Bottom)
            Restore(new SKRect(last.Left, place.Bottom, last.Right, last.Bottom));
        var (top, bottom) = (Math.Max(last.Top, place.Top), Math.Min(last.Bottom, place.Bottom));
        if (last.Left < place.Left)
            Restore(new SKRect(last.Left, top, place.Left, bottom));
        if (last.Right > place.Right)
            Restore(new SKRect(place.Right, top, last.Right, bottom));

        void Restore(SKRect strip) => canvas.DrawImage(still!, strip, strip, new SKSamplingOptions(SKFilterMode.Nearest), copy);
    }

    void ForgetMovers()
    {
        lastRedrawn = null;
        seenItems = -1;
        seenRest = null;
    }

    void Grow(int count)
    {
        var size = Math.Max(count, 2 * looks.Length);
        moving = new bool[size];
        away = new bool[size];
        looks = new int[size];
        known = new bool[size];
        seenLooks = new int[size];
        seenKnown = new bool[size];
    }
}
