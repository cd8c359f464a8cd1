using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>Gathers tinted quads of one texture into one draw. A colour filter for each would cost a draw for each.</summary>
sealed class SpriteBatch : IDisposable
{
    const int MaxQuads = 4096;

    static readonly ushort[] TwoTriangles = [0, 1, 2, 0, 2, 3];
    static readonly ushort[] Indices =
        [.. Enumerable.Range(0, MaxQuads).SelectMany(quad => TwoTriangles.Select(corner => (ushort)(4 * quad + corner)))];

    readonly SKPoint[] positions = new SKPoint[MaxQuads * 4];
    readonly SKPoint[] pixels = new SKPoint[MaxQuads * 4];
    readonly SKColor[] colors = new SKColor[MaxQuads * 4];
    readonly SKPaint paint = new();
    Texture? texture;
    int corners;
    bool needsMipmaps;

    public bool Holds(Texture other) => texture == other;

    public void Add(SKCanvas canvas, Texture source, in SKMatrix matrix, SKRect rect, SKRect part, SKColor tint)
    {
        // Corners in perspective cannot be moved beforehand: the texture would bend along the diagonal.
        var isFlat = matrix is { Persp0: 0, Persp1: 0, Persp2: > 0 };
        if (texture != source || corners == positions.Length || !isFlat)
            Flush(canvas);
        texture = source;

        var move = isFlat ? matrix : SKMatrix.Identity;
        AddCorner(move, rect.Left, rect.Top, part.Left, part.Top, tint);
        AddCorner(move, rect.Right, rect.Top, part.Right, part.Top, tint);
        AddCorner(move, rect.Right, rect.Bottom, part.Right, part.Bottom, tint);
        AddCorner(move, rect.Left, rect.Bottom, part.Left, part.Bottom, tint);
        needsMipmaps |= !isFlat || IsShrunk(corners - 4, corners - 3) || IsShrunk(corners - 3, corners - 2);
        if (!isFlat)
            Draw(canvas, matrix);
    }

    public void Flush(SKCanvas canvas)
    {
        if (texture != null)
            Draw(canvas, SKMatrix.Identity);
    }

    public void Dispose() => paint.Dispose();

    void AddCorner(in SKMatrix m, float x, float y, float u, float v, SKColor tint)
    {
        positions[corners] = new SKPoint(
            (m.ScaleX * x + m.SkewX * y + m.TransX) / m.Persp2, (m.SkewY * x + m.ScaleY * y + m.TransY) / m.Persp2);
        pixels[corners] = new SKPoint(u, v);
        colors[corners++] = tint;
    }

    /// <summary>Whether an edge has under 0.7 pixels for each of the texture's.</summary>
    bool IsShrunk(int from, int to) =>
        2 * (positions[to] - positions[from]).LengthSquared < (pixels[to] - pixels[from]).LengthSquared;

    void Draw(SKCanvas canvas, in SKMatrix matrix)
    {
        canvas.SetMatrix(in matrix);
        paint.Shader = needsMipmaps ? texture!.Shader : texture!.FullSizeShader;
        Triangles.Draw(canvas, positions.AsSpan(0, corners), pixels, colors, Indices.AsSpan(0, corners / 4 * 6), paint);
        paint.Shader = null;
        (texture, corners, needsMipmaps) = (null, 0, false);
    }
}
