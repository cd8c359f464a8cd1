using Nivora.Engine.Rendering;
using Nivora.Engine.Scenes;
using SkiaSharp;

namespace Nivora.Engine.Ui;

/// <summary>
/// A blurred snapshot of what another branch shows within this node's rectangle. The snapshot is tiny and is drawn large, so it
/// costs one plain picture a frame. It is taken only after <see cref="Refresh"/>, and not before a picture needs it.
/// </summary>
public sealed class BlurredView : Graphic
{
    /// <summary>
    /// The snapshot is smoothed to this many times its size once, as it is taken, and each frame then takes the nearest of those
    /// pixels instead of mixing four. The blur is far wider than that step, so no pixel on the screen differs by a shade.
    /// </summary>
    public const int Enlargement = 4;

    Node? pending;
    Texture? snapshot;
    Vector2 origin;

    /// <summary>The snapshot's width in pixels.</summary>
    public int Resolution { get; set; } = 160;

    /// <summary>The blur's sigma, as a fraction of the width.</summary>
    public float Softness { get; init; } = 0.06f;

    /// <summary>Laid over the snapshot as it is taken. At full opacity it also lies behind it.</summary>
    public Color Wash { get; set; }

    /// <summary>
    /// Where the source's content is, in this node's units. Between snapshots the picture moves as far as that has, and its
    /// edges stretch over what it uncovers, as the blur stretches them too.
    /// </summary>
    public Func<Vector2>? Follow { get; init; }

    /// <summary>How many snapshots have been taken.</summary>
    public int SnapshotCount { get; private set; }

    /// <summary>Asks for a new snapshot. The source's own node need not be active, so it can rest behind its blur.</summary>
    public void Refresh(Node source) => pending = source;

    protected internal override void Draw(Painter painter)
    {
        if (pending is { IsAlive: true })
            TakeSnapshot(pending);
        pending = null;
        if (snapshot == null)
            return;

        DrawShifted(painter, snapshot, (Follow?.Invoke() ?? default) - origin);
    }

    protected internal override bool AddLook(ref HashCode look)
    {
        // A snapshot still to be taken changes the picture as it is drawn.
        if (pending != null)
            return false;
        look.Add(SnapshotCount);
        look.Add(snapshot is null);
        look.Add((Follow?.Invoke() ?? default) - origin);
        return AddGraphicLook(ref look);
    }

    protected override void Release()
    {
        base.Release();
        snapshot?.Dispose();
    }

    void DrawShifted(Painter painter, Texture picture, Vector2 shift)
    {
        var rect = Painter.ToSkia(Node.Rect);
        var paint = painter.Fill(Color);
        (paint.Shader, paint.IsAntialias) = (picture.NearestShader, false);

        // The snapshot is opaque: at full opacity, what lies beneath need not be read to be covered.
        if (paint.Color.Alpha == byte.MaxValue)
            paint.BlendMode = SKBlendMode.Src;

        // In the snapshot's pixels, which lie moved by the shift: the node's rectangle is drawn, and the clamped edges fill it.
        var canvas = painter.Canvas;
        var saved = canvas.Save();
        canvas.Translate(rect.Left + shift.X, rect.Top - shift.Y);
        canvas.Scale(rect.Width / picture.Width, rect.Height / picture.Height);
        canvas.DrawRect(
            SKRect.Create(-shift.X * picture.Width / rect.Width, shift.Y * picture.Height / rect.Height, picture.Width, picture.Height),
            paint);
        canvas.RestoreToCount(saved);
    }

    void TakeSnapshot(Node source)
    {
        origin = Follow?.Invoke() ?? default;
        var area = Node.ScreenRect;
        var height = (int)MathF.Ceiling(Resolution * area.Height / area.Width);
        using var sharp = SceneRenderer.Capture(source, area, Resolution, height, Wash.WithAlpha(1));
        using var blurred = sharp.Blurred(Softness * Resolution);
        var info = new SKImageInfo(Resolution, height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(new SKColor(Wash.WithAlpha(1).ToArgb()));
        surface.Canvas.DrawImage(blurred.Image, 0, 0, SKSamplingOptions.Default);
        surface.Canvas.DrawColor(new SKColor(Wash.ToArgb()), SKBlendMode.SrcOver);
        using var small = surface.Snapshot();

        var largeInfo = info.WithSize(Resolution * Enlargement, height * Enlargement);
        using var large = SKSurface.Create(largeInfo);
        large.Canvas.DrawImage(small, largeInfo.Rect, new SKSamplingOptions(SKFilterMode.Linear));

        snapshot?.Dispose();
        snapshot = new Texture(large.Snapshot());
        SnapshotCount++;
    }
}
