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

    /// <summary>
    /// Adds only the parts of the picture that show anything, where it is drawn flat and each of its pixels covers one on the
    /// target at least, so that no mipmap would be sampled. False where it has no such parts, or is drawn otherwise.
    /// </summary>
    public bool AddVisible(SKCanvas canvas, Texture source, in SKMatrix matrix, SKRect rect, SKRect part, SKColor tint)
    {
        if (source.Visible is not { } visible || matrix is not { Persp0: 0, Persp1: 0, Persp2: > 0 } || part.IsEmpty)
            return false;

        // How far one of the picture's pixels reaches on the target, along each of its sides.
        var (across, down) = (rect.Width / part.Width / matrix.Persp2, rect.Height / part.Height / matrix.Persp2);
        if (new Vector2(matrix.ScaleX * across, matrix.SkewY * across).LengthSquared() < 1
            || new Vector2(matrix.SkewX * down, matrix.ScaleY * down).LengthSquared() < 1)
            return false;

        if (texture != source || corners + 4 * visible.Triangles > positions.Length)
            Flush(canvas);
        texture = source;

        // Each triangle is a quad whose last two corners are one; corners shared by two are computed alike, so that no pixel
        // between them is drawn twice or left out.
        Span<SKPoint> triangles = stackalloc SKPoint[3 * visible.MostTrianglesOfARun];
        foreach (var run in visible.Runs)
        {
            var written = run.Triangulate(part, triangles);
            for (var i = 0; i < written; i += 3)
            {
                Corner(matrix, triangles[i]);
                Corner(matrix, triangles[i + 1]);
                Corner(matrix, triangles[i + 2]);
                Corner(matrix, triangles[i + 2]);
            }
        }
        return true;

        void Corner(in SKMatrix matrix, SKPoint pixel) => AddCorner(matrix, X(pixel.X), Y(pixel.Y), pixel.X, pixel.Y, tint);
        float X(float u) => rect.Left + (u - part.Left) * (rect.Width / part.Width);
        float Y(float v) => rect.Top + (v - part.Top) * (rect.Height / part.Height);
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
