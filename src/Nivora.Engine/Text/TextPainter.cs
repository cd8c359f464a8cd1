using SkiaSharp;

namespace Nivora.Engine.Text;

/// <summary>Draws arranged glyphs, keeping what it has baked for as long as it stays of use.</summary>
sealed class TextPainter(Typesetter typesetter) : IDisposable
{
    const int MostSingleGlyphs = 128;

    readonly List<(SKTextBlob Blob, SKColor? Color)> runs = [];
    readonly Dictionary<(ushort Id, Pen Pen), SKTextBlob?> singleGlyphs = [];
    bool runsAreBaked;

    /// <summary>Forgets the baked runs; call it when the glyphs have changed.</summary>
    public void Invalidate()
    {
        foreach (var (blob, _) in runs)
            blob.Dispose();
        runs.Clear();
        runsAreBaked = false;
    }

    /// <summary>Draws a run at a time: the fast way for text that seldom changes.</summary>
    public void DrawRuns(SKCanvas canvas, SKPaint paint, ReadOnlySpan<Glyph> glyphs)
    {
        if (!runsAreBaked)
            BakeRuns(glyphs);
        foreach (var (blob, color) in runs)
            Draw(canvas, paint, blob, default, color);
    }

    /// <summary>Draws a glyph at a time, which allocates nothing once each glyph has been seen.</summary>
    public void DrawGlyphs(SKCanvas canvas, SKPaint paint, ReadOnlySpan<Glyph> glyphs)
    {
        if (singleGlyphs.Count > MostSingleGlyphs)
            ForgetSingleGlyphs();
        foreach (ref readonly var glyph in glyphs)
        {
            if (!singleGlyphs.TryGetValue((glyph.Id, glyph.Pen), out var blob))
                singleGlyphs[(glyph.Id, glyph.Pen)] = blob = typesetter.Bake([glyph with { Offset = default }]);
            if (blob != null)
                Draw(canvas, paint, blob, glyph.Offset, glyph.Pen.Color);
        }
    }

    public void Dispose()
    {
        Invalidate();
        ForgetSingleGlyphs();
    }

    static void Draw(SKCanvas canvas, SKPaint paint, SKTextBlob blob, Vector2 at, SKColor? color)
    {
        var own = paint.Color;
        if (color is { } marked)
            paint.Color = marked.WithAlpha((byte)(marked.Alpha * own.Alpha / byte.MaxValue));
        canvas.DrawText(blob, at.X, at.Y, paint);
        if (color != null)
            paint.Color = own;
    }

    void BakeRuns(ReadOnlySpan<Glyph> glyphs)
    {
        runsAreBaked = true;
        while (!glyphs.IsEmpty)
        {
            var length = 1;
            while (length < glyphs.Length && glyphs[length].Pen == glyphs[0].Pen)
                length++;
            if (typesetter.Bake(glyphs[..length]) is { } blob)
                runs.Add((blob, glyphs[0].Pen.Color));
            glyphs = glyphs[length..];
        }
    }

    void ForgetSingleGlyphs()
    {
        foreach (var blob in singleGlyphs.Values)
            blob?.Dispose();
        singleGlyphs.Clear();
    }
}
