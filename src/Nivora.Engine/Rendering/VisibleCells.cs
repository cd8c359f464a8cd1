using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nivora.Engine.Rendering;

/// <summary>
/// The square cells of a picture in which something shows: a pixel that is not wholly transparent lies in the cell, or near
/// enough to it for smooth sampling to reach. A picture looks the same drawn over these cells alone, and a large sprite that
/// is mostly empty, such as an outline, rays or a ring of sparks, costs the graphics card only the pixels of those.
/// </summary>
sealed class VisibleCells
{
    /// <summary>The most cells along a side, so that a picture costs at most a thousand or so quads.</summary>
    const int MostAlong = 32;

    const int LeastSide = 16;

    /// <summary>Beyond this share of cells, drawing them costs about as much as the whole picture.</summary>
    const float MostShare = 0.8f;

    VisibleCells(int side, int[] cells, int columns) => (Side, Cells, Columns) = (side, cells, columns);

    /// <summary>A cell's side, in the picture's pixels.</summary>
    public int Side { get; }

    /// <summary>The cells that show something, each as its row times <see cref="Columns"/> plus its column.</summary>
    public int[] Cells { get; }

    public int Columns { get; }

    /// <summary>
    /// The cells of premultiplied pixels of four bytes; null where nearly all of them show something, the picture is opaque,
    /// or it is too small to gain.
    /// </summary>
    /// <param name="reach">
    /// How many pixels beyond a cell smooth sampling may take in: one for a picture drawn at its own size or larger, more for
    /// one drawn smaller.
    /// </param>
    public static VisibleCells? Of(SKPixmap pixels, int reach = 1)
    {
        var (width, height) = (pixels.Width, pixels.Height);
        if (pixels.BytesPerPixel != 4 || pixels.AlphaType != SKAlphaType.Premul || Math.Max(width, height) < 2 * LeastSide)
            return null;

        var side = Math.Max(LeastSide, (Math.Max(width, height) + MostAlong - 1) / MostAlong);
        var (columns, rows) = ((width + side - 1) / side, (height + side - 1) / side);
        // Premultiplied, a pixel that shows nothing is all zeros.
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / 4;
        var cells = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            var (top, bottom) = (Math.Max(0, row * side - reach), Math.Min(height, (row + 1) * side + reach));
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = (Math.Max(0, column * side - reach), Math.Min(width, (column + 1) * side + reach));
                for (var y = top; y < bottom; y++)
                {
                    if (all.Slice(y * stride + left, right - left).ContainsAnyExcept(0u))
                    {
                        cells.Add(row * columns + column);
                        break;
                    }
                }
            }
        }
        return cells.Count > MostShare * columns * rows ? null : new VisibleCells(side, [.. cells], columns);
    }
}
