using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Which cells of a picture, on a grid of at most 64 by 64, hold any ink: a mesh cut from the picture can leave out its
/// triangles that would only fill clear pixels.
/// </summary>
internal sealed class InkGrid
{
    private const int MostCells = 64;

    /// <summary>Smoothing reads the pixel beside the one a place falls in; one more is for rounding.</summary>
    private const float ReadMargin = 2;

    private readonly ulong[] inked;
    private readonly (int Width, int Height) pixels;
    private readonly (int Width, int Height) cell;

    private InkGrid((int Width, int Height) pixels)
    {
        this.pixels = pixels;
        cell = (CellSide(pixels.Width), CellSide(pixels.Height));
        inked = new ulong[(pixels.Height + cell.Height - 1) / cell.Height];
    }

    /// <param name="pixels">Rows of premultiplied pixels, where only clear ones are all zero.</param>
    public static InkGrid Of(ReadOnlySpan<byte> pixels, int width, int height, int rowBytes, int pixelBytes)
    {
        var grid = new InkGrid((width, height));
        int cellBytes = grid.cell.Width * pixelBytes;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * rowBytes, width * pixelBytes);
            ref ulong cells = ref grid.inked[y / grid.cell.Height];
            for (int first = row.IndexOfAnyExcept((byte)0); first >= 0; )
            {
                int column = first / cellBytes;
                cells |= 1UL << column;
                int next = (column + 1) * cellBytes;
                if (next >= row.Length)
                    break;
                int found = row[next..].IndexOfAnyExcept((byte)0);
                first = found < 0 ? -1 : next + found;
            }
        }
        return grid;
    }

    /// <summary>Whether the picture may show anything within the box, which is in its unit square from the top left.</summary>
    public bool Touches(float left, float top, float right, float bottom)
    {
        var (firstColumn, lastColumn) = Cells(left, right, pixels.Width, cell.Width, MostCells);
        var (firstRow, lastRow) = Cells(top, bottom, pixels.Height, cell.Height, inked.Length);
        if (firstColumn > lastColumn || firstRow > lastRow)
            return false;
        ulong columns = (ulong.MaxValue >> (63 - lastColumn + firstColumn)) << firstColumn;
        for (int row = firstRow; row <= lastRow; row++)
            if ((inked[row] & columns) != 0)
                return true;
        return false;
    }

    /// <summary>The triangles, of corners at these places in the picture, that may show anything of it.</summary>
    /// <param name="kept">Room for them, grown as needed.</param>
    public ReadOnlySpan<ushort> Inked(ReadOnlySpan<SKPoint> places, ReadOnlySpan<ushort> triangles, ref ushort[] kept)
    {
        if (kept.Length < triangles.Length)
            kept = new ushort[triangles.Length];
        int count = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (places[triangles[i]], places[triangles[i + 1]], places[triangles[i + 2]]);
            float Least(float x, float y, float z) => MathF.Min(x, MathF.Min(y, z));
            float Most(float x, float y, float z) => MathF.Max(x, MathF.Max(y, z));
            if (!Touches(Least(a.X, b.X, c.X), Least(a.Y, b.Y, c.Y), Most(a.X, b.X, c.X), Most(a.Y, b.Y, c.Y)))
                continue;
            triangles.Slice(i, 3).CopyTo(kept.AsSpan(count));
            count += 3;
        }
        return kept.AsSpan(0, count);
    }

    private static int CellSide(int pixels) => (pixels + MostCells - 1) / MostCells;

    private static (int First, int Last) Cells(float from, float to, int pixels, int side, int count) =>
        (
            Math.Max(0, (int)MathF.Floor((from * pixels - ReadMargin) / side)),
            Math.Min(count - 1, (int)MathF.Floor((to * pixels + ReadMargin) / side))
        );
}
