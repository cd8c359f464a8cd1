using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// The rectangles of a picture in which something shows: a pixel that is not wholly transparent lies in one, or near enough to
/// it for smooth sampling to reach. The picture is cut into bands of rows, and each band into the runs of its columns that
/// show something, so that rays, an outline or a ring of sparks are covered closely by a few hundred runs. A picture looks
/// the same drawn over these alone, and a large sprite that is mostly empty costs the graphics card only their pixels.
/// </summary>
sealed class VisibleParts
{
    /// <summary>The most bands, so that a picture costs at most a thousand or so triangles.</summary>
    const int MostBands = 64;

    /// <summary>What one draw of a sprite batch takes, each triangle as a quad of its own.</summary>
    const int MostTriangles = 4096;

    const int LeastBand = 8;

    /// <summary>A smaller picture costs too little to gain.</summary>
    const int LeastSide = 32;

    /// <summary>Beyond this share of the picture, drawing its parts costs about as much as the whole of it.</summary>
    const float MostShare = 0.8f;

    VisibleParts(Run[] runs) =>
        (Runs, Triangles, MostTrianglesOfARun) = (runs, runs.Sum(run => run.Triangles), runs.Max(run => run.Triangles));

    /// <summary>In the picture's pixels, none overlapping another.</summary>
    public Run[] Runs { get; }

    /// <summary>All the triangles that <see cref="Run.Triangulate"/> makes of the runs, where none is cut.</summary>
    public int Triangles { get; }

    public int MostTrianglesOfARun { get; }

    /// <summary>
    /// The parts of premultiplied pixels of four bytes; null where nearly all of them show something, the picture is opaque,
    /// or it is too small to gain.
    /// </summary>
    /// <param name="reach">
    /// How many pixels beyond a part smooth sampling may take in: one for a picture drawn at its own size or larger, more for
    /// one drawn smaller.
    /// </param>
    public static VisibleParts? Of(SKPixmap pixels, int reach = 1)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        if (pixels.BytesPerPixel != 4 || pixels.AlphaType != SKAlphaType.Premul || Math.Max(width, height) < LeastSide)
            return null;

        var band = Math.Max(LeastBand, (height + MostBands - 1) / MostBands);
        // A gap narrower than a band costs less drawn than cut out, and the runs of a band stay few.
        var leastGap = band;
        // Premultiplied, a pixel that shows nothing is all zeros.
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        var shows = new bool[width];
        var bands = new List<List<SKRectI>>();
        var area = 0L;
        for (var top = 0; top < height; top += band)
        {
            var bottom = Math.Min(height, top + band);
            Array.Clear(shows);
            for (var y = Math.Max(0, top - reach); y < Math.Min(height, bottom + reach); y++)
            {
                var row = all.Slice(y * stride, width);
                for (var x = row.IndexOfAnyExcept(0u); x >= 0;)
                {
                    var end = row[x..].IndexOf(0u) is var length and >= 0 ? x + length : width;
                    var (from, to) = (Math.Max(0, x - reach), Math.Min(width, end + reach));
                    shows.AsSpan(from, to - from).Fill(true);
                    x = end < width && row[end..].IndexOfAnyExcept(0u) is var gap and >= 0 ? end + gap : -1;
                }
            }

            var runs = new List<SKRectI>();
            for (var left = Array.IndexOf(shows, true); left >= 0;)
            {
                var right = left;
                while (right < width && (shows[right] || IsNarrowGap(shows, right, leastGap)))
                    right++;
                runs.Add(new SKRectI(left, top, right, bottom));
                area += (long)(right - left) * (bottom - top);
                left = right < width ? Array.IndexOf(shows, true, right) : -1;
            }
            bands.Add(runs);
        }
        if (area > MostShare * width * height)
            return null;

        var shown = new List<Run>();
        for (var i = 0; i < bands.Count; i++)
        {
            foreach (var rect in bands[i])
                shown.Add(new Run(rect, EndsWithin(rect, bands, i - 1), EndsWithin(rect, bands, i + 1)));
        }
        return shown.Count > 0 && shown.Sum(run => run.Triangles) <= MostTriangles ? new VisibleParts([.. shown]) : null;
    }

    /// <summary>The ends of a band's runs that lie within a rectangle's columns, in order; none for a band beyond the picture.</summary>
    static int[] EndsWithin(SKRectI rect, List<List<SKRectI>> bands, int band) => band < 0 || band >= bands.Count
        ? []
        : [.. bands[band].SelectMany(run => (int[])[run.Left, run.Right]).Where(x => x > rect.Left && x < rect.Right)];

    /// <summary>Whether the column starts a gap of fewer columns than the least, with something showing after it.</summary>
    static bool IsNarrowGap(bool[] shows, int column, int leastGap) =>
        Array.IndexOf(shows, true, column, Math.Min(shows.Length, column + leastGap) - column) >= 0;

    /// <summary>
    /// A run of columns in a band, with the columns at which the runs of the bands above and below it begin or end: where one
    /// of those lies along its edge, a corner of its own lies there too, so that no pixel along that edge is drawn twice or
    /// left out as the two are filled.
    /// </summary>
    public sealed class Run(SKRectI rect, int[] above, int[] below)
    {
        public SKRectI Rect { get; } = rect;

        public int Triangles => above.Length + below.Length + 2;

        /// <summary>
        /// Writes the triangles of the run within a part of the picture, three corners each in the picture's pixels, and
        /// returns how many corners it wrote: at most three times <see cref="Triangles"/>.
        /// </summary>
        public int Triangulate(SKRect part, Span<SKPoint> corners)
        {
            var (left, right) = (Math.Max(part.Left, Rect.Left), Math.Min(part.Right, Rect.Right));
            var (top, bottom) = (Math.Max(part.Top, Rect.Top), Math.Min(part.Bottom, Rect.Bottom));
            if (left >= right || top >= bottom)
                return 0;

            // An edge that the part cuts lies beside nothing else that is drawn: it needs no corners but its ends.
            Span<float> upper = stackalloc float[above.Length + 2], lower = stackalloc float[below.Length + 2];
            upper = Corners(upper, top > Rect.Top ? [] : above, left, right);
            lower = Corners(lower, bottom < Rect.Bottom ? [] : below, left, right);
            // Along the run, each triangle takes the next corner of whichever edge has the nearer one.
            var (i, j, written) = (0, 0, 0);
            while (i < upper.Length - 1 || j < lower.Length - 1)
            {
                corners[written++] = new SKPoint(upper[i], top);
                corners[written++] = new SKPoint(lower[j], bottom);
                corners[written++] = j == lower.Length - 1 || (i < upper.Length - 1 && upper[i + 1] <= lower[j + 1])
                    ? new SKPoint(upper[++i], top)
                    : new SKPoint(lower[++j], bottom);
            }
            return written;
        }

        static Span<float> Corners(Span<float> room, ReadOnlySpan<int> between, float left, float right)
        {
            var count = 0;
            room[count++] = left;
            foreach (var x in between)
            {
                if (x > left && x < right)
                    room[count++] = x;
            }
            room[count++] = right;
            return room[..count];
        }
    }
}
