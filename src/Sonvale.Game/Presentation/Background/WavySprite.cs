using SkiaSharp;
using Sonvale.Engine.Drawing;

namespace Sonvale.Presentation.Background;

/// <summary>
/// A picture on a waving grid. Before scaling its longer side is 1; it is centred across and stands on its origin.
/// </summary>
public sealed partial class WavySprite : Drawable
{
    /// <summary>Cells along a line of the grid where more of them look the same.</summary>
    private const int FineCells = 6;

    private SKPoint[] vertices = [];
    private SKPoint[] uvs = [];
    private ushort[] triangles = [];

    /// <summary>Corners in a line of the grid.</summary>
    private int columns;
    private (int X, int Y, waveDirections, objSides) meshShape = (-1, -1, default, default);

    public WavySprite(string name = "")
        : base(name) => SortingOrder = orderInLayer;

    /// <summary>Radians; keeps like sprites out of step.</summary>
    public float WavePhase { get; set; }

    /// <summary>How far the point at <paramref name="place"/> (0 to 1 from the bottom left) is from its rest.</summary>
    public Vector2 SwingAt(Vector2 place, double seconds)
    {
        float freedom = staticSide switch
        {
            objSides.Top => 1 - place.Y,
            objSides.Right => 1 - place.X,
            objSides.Bottom => place.Y,
            objSides.Left => place.X,
            _ => 1,
        };
        var (along, axis) =
            waveDirection == waveDirections.Vertical ? (place.X, Vector2.UnitY) : (place.Y, Vector2.UnitX);
        return axis * (waveForce * freedom * (float)Math.Sin(waveFrequency * along + waveSpeed * seconds + WavePhase));
    }

    // Waves that swing up and down may hide the body of those behind them and the painting.
    protected override bool MayCover => waveDirection == waveDirections.Vertical && !IsAdditive;

    protected override bool LeavesOutCovered => true;

    protected override PixelRows CoveredRows(Painter painter)
    {
        if (texture is null || !MayCover)
            return default;
        var size = Shape(painter);
        return painter.CoveredByMesh(texture, size, vertices, uvs, columns, Color);
    }

    protected override void KeepPictures(Painter painter) => painter.KeepPicture(texture);

    protected override void Draw(Painter painter)
    {
        var size = Shape(painter);
        painter.DrawMesh(texture, size, vertices, uvs, triangles, Color, IsAdditive);
    }

    /// <summary>Places the corners of the mesh for this moment, and gives the size of the picture.</summary>
    private Vector2 Shape(Painter painter)
    {
        if (meshShape != (divisionsX, divisionsY, waveDirection, staticSide))
            GenerateMesh();
        var size = texture is null ? Vector2.One : painter.SizeOf(texture);
        size /= MathF.Max(size.X, size.Y);
        for (int i = 0; i < uvs.Length; i++)
        {
            var place = new Vector2(uvs[i].X, 1 - uvs[i].Y);
            var point = (place - new Vector2(0.5f, 0)) * size + SwingAt(place, Runtime!.Time.Total);
            vertices[i] = new(point.X, point.Y);
        }
        return size;
    }

    private void GenerateMesh()
    {
        meshShape = (divisionsX, divisionsY, waveDirection, staticSide);
        int rows = divisionsY + 2;
        columns = divisionsX + 2;
        // Where the swing is the same all along each line of the grid, cutting the lines into more cells draws the same
        // picture, and the painter leaves out the cells that hold no ink.
        bool sameAlongRows = staticSide is objSides.Top or objSides.Bottom or objSides.None;
        bool sameAlongColumns = staticSide is objSides.Left or objSides.Right or objSides.None;
        if (waveDirection == waveDirections.Horizontal && sameAlongRows)
            columns = Math.Max(columns, FineCells + 1);
        if (waveDirection == waveDirections.Vertical && sameAlongColumns)
            rows = Math.Max(rows, FineCells + 1);
        vertices = new SKPoint[columns * rows];
        uvs = new SKPoint[vertices.Length];
        var corners = new List<ushort>();
        ReadOnlySpan<int> quad = [-columns - 1, -1, 0, 0, -columns, -columns - 1];
        for (int i = 0; i < uvs.Length; i++)
        {
            var (y, x) = Math.DivRem(i, columns);
            uvs[i] = new(x / (columns - 1f), 1 - y / (rows - 1f));
            if (x > 0 && y > 0)
                foreach (int offset in quad)
                    corners.Add((ushort)(i + offset));
        }
        triangles = [.. corners];
    }
}
