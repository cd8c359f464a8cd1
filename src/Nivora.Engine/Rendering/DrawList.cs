using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Nivora.Engine.Scenes;
using Nivora.Engine.Ui;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>Everything visible in a branch of the scene, from the back to the front.</summary>
sealed class DrawList
{
    public const int NoClip = -1;

    readonly List<DrawItem> items = [];
    readonly List<Rank> ranks = [];
    readonly List<ClipStep> clips = [];
    Matrix4x4 screenToPixels;
    Matrix4x4? worldToPixels;
    bool isSorted;

    public int Count => ranks.Count;

    public ref readonly DrawItem this[int index] => ref CollectionsMarshal.AsSpan(items)[ranks[index].Index];

    public ref readonly ClipStep ClipAt(int index) => ref CollectionsMarshal.AsSpan(clips)[index];

    /// <summary>How many items lie on a layer or behind it.</summary>
    public int CountUpTo(int layer)
    {
        var count = ranks.Count;
        while (count > 0 && ranks[count - 1].Key.Layer > layer)
            count--;
        return count;
    }

    public void Collect(Node root, in Matrix4x4 toPixels)
    {
        Clear();
        screenToPixels = toPixels;
        worldToPixels = null;
        isSorted = true;
        var outerCanvas = root.Parent?.GetInParents<Canvas>();
        Visit(root, new Scope { Key = outerCanvas?.KeyWithin(null), Alpha = 1, Clip = NoClip }, toPixels);
        if (!isSorted)
            CollectionsMarshal.AsSpan(ranks).Sort();
    }

    /// <summary>
    /// Adds what the list draws to a number that changes with it: each item in its order, place, opacity and clip, and what each
    /// renderer's picture depends on. False if a renderer cannot tell.
    /// </summary>
    public bool AddLook(ref HashCode look)
    {
        for (var i = 0; i < ranks.Count; i++)
        {
            if (!AddLookAt(i, ref look))
                return false;
        }
        look.Add(ClipsLook());
        return true;
    }

    /// <summary>Adds one item's part of <see cref="AddLook"/>, but for its clip's shape. False if its renderer cannot tell.</summary>
    public bool AddLookAt(int index, ref HashCode look)
    {
        ref readonly var item = ref this[index];
        look.Add(RuntimeHelpers.GetHashCode(item.Renderer));
        Add(ref look, item.Matrix);
        look.Add(item.Alpha);
        look.Add(item.Clip);
        return item.Renderer.AddLook(ref look);
    }

    /// <summary>A number that changes with the shape and place of every clip.</summary>
    public int ClipsLook()
    {
        var look = new HashCode();
        foreach (var step in clips)
        {
            look.Add(RuntimeHelpers.GetHashCode(step.Clip));
            look.Add(step.Clip.Radius);
            look.Add(step.Clip.Node.Rect);
            Add(ref look, step.Matrix);
            look.Add(step.Outer);
        }
        return look.ToHashCode();
    }

    /// <summary>The pixels that an item's rectangle covers.</summary>
    public SKRect BoundsAt(int index)
    {
        ref readonly var item = ref this[index];
        return item.Matrix.MapRect(Painter.ToSkia(item.Renderer.Node.Rect));
    }

    /// <summary>
    /// How many times over the items would fill the viewport, each taken as its whole rectangle; those marked in
    /// <paramref name="left"/> are left out.
    /// </summary>
    public float Coverage(SKRect viewport, ReadOnlySpan<bool> left = default)
    {
        var area = 0f;
        for (var i = 0; i < ranks.Count; i++)
        {
            if (i < left.Length && left[i])
                continue;
            var pixels = BoundsAt(i);
            if (!pixels.IntersectsWith(viewport))
                continue;
            var seen = SKRect.Intersect(pixels, viewport);
            area += seen.Width * seen.Height;
        }
        return area / (viewport.Width * viewport.Height);
    }

    public void Clear()
    {
        items.Clear();
        ranks.Clear();
        clips.Clear();
    }

    void Visit(Node node, Scope scope, in Matrix4x4 toPixels)
    {
        var hasEchoes = false;
        Camera? lens = null;
        foreach (var component in node.Components)
        {
            if (component is Renderer)
                continue;
            if (component is Canvas canvas)
            {
                if (!canvas.Enabled)
                    return;

                scope.Key = canvas.KeyWithin(scope.Key);
                lens = canvas.Camera;
            }
            else if (!component.Enabled)
                continue;
            else if (component is CanvasGroup group)
                scope.Alpha = Math.Clamp(group.Alpha, 0, 1) * (group.IgnoreParents ? 1 : scope.Alpha);
            else if (component is Echo)
                hasEchoes = !scope.IsEcho;
        }

        if (hasEchoes)
            VisitEchoes(node, scope, toPixels, inFront: false);
        if (lens != null)
            VisitContent(node, scope, lens.CanvasToScreenMatrix * toPixels);
        else
            VisitContent(node, scope, toPixels);
        if (hasEchoes)
            VisitEchoes(node, scope, toPixels, inFront: true);
    }

    void VisitEchoes(Node node, Scope scope, in Matrix4x4 toPixels, bool inFront)
    {
        foreach (var component in node.Components)
        {
            if (component is Echo { Enabled: true } echo && echo.InFront == inFront)
                VisitContent(node, scope with { Alpha = scope.Alpha * echo.Alpha, IsEcho = true }, echo.Displacement * toPixels);
        }
    }

    void VisitContent(Node node, Scope scope, in Matrix4x4 toPixels)
    {
        // A branch at alpha 0 is still walked, since a group inside it may ignore its parents.
        if (scope.Alpha > 0)
        {
            foreach (var component in node.Components)
            {
                if (!component.Enabled)
                    continue;
                if (component is Renderer { IsVisible: true } renderer)
                    Add(renderer, scope, toPixels);
                else if (component is Clip clip)
                {
                    clips.Add(new ClipStep(clip, Flatten(node.LocalToWorld * toPixels), scope.Clip));
                    scope.Clip = clips.Count - 1;
                }
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, scope, toPixels);
        }
    }

    void Add(Renderer renderer, in Scope scope, in Matrix4x4 toPixels)
    {
        if (renderer is WorldRenderer world)
        {
            if ((worldToPixels ??= Camera.Instance?.WorldToScreenMatrix * screenToPixels) is not { } view)
                return;
            if (world.ProjectsItself)
                view = screenToPixels;
            else if (!world.UsesWorldSpace)
                view = world.Node.LocalToWorld * view;
            Add(renderer, new SortKey(world.Layer, world.Order), view, scope);
        }
        else if (scope.Key is { } key)
        {
            Add(renderer, key, renderer.Node.LocalToWorld * toPixels, scope);
        }
    }

    void Add(Renderer renderer, SortKey key, in Matrix4x4 toPixels, in Scope scope)
    {
        isSorted &= ranks.Count == 0 || ranks[^1].Key.CompareTo(key) <= 0;
        ranks.Add(new Rank(key, items.Count));
        items.Add(new DrawItem(renderer, key, Flatten(toPixels), scope.Alpha, scope.Clip));
    }

    static void Add(ref HashCode look, in SKMatrix m)
    {
        look.Add(HashCode.Combine(m.ScaleX, m.SkewX, m.TransX, m.SkewY, m.ScaleY, m.TransY));
        look.Add(HashCode.Combine(m.Persp0, m.Persp1, m.Persp2));
    }

    /// <summary>What a 3D transform does to the plane z = 0, for points whose y runs downwards.</summary>
    static SKMatrix Flatten(in Matrix4x4 m) => new(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);

    public readonly record struct DrawItem(Renderer Renderer, SortKey Key, SKMatrix Matrix, float Alpha, int Clip);

    public readonly record struct ClipStep(Clip Clip, SKMatrix Matrix, int Outer);

    /// <summary>Equal keys keep their hierarchy order.</summary>
    readonly record struct Rank(SortKey Key, int Index) : IComparable<Rank>
    {
        public int CompareTo(Rank other) => Key.CompareTo(other.Key) is var order and not 0 ? order : Index - other.Index;
    }

    /// <summary>What a node inherits from those above it. The key is null outside any canvas.</summary>
    record struct Scope(SortKey? Key, float Alpha, int Clip, bool IsEcho);
}
