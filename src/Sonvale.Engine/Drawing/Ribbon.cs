using System.Buffers;
using SkiaSharp;

namespace Sonvale.Engine.Drawing;

/// <summary>
/// Turns a line into triangles. Each point gets four corners across the band, the outer two clear and a pixel further
/// out, which smooths the edges at far less cost than a stroked path.
/// </summary>
/// <remarks>
/// Its arrays are lent by a shared pool and go back to it with the line, so that the trail of a creature born in a
/// world now and then takes up those of one that has gone.
/// </remarks>
internal sealed class Ribbon
{
    private const int Across = 4;

    private SKPoint[] corners = [];
    private SKColor[] colors = [];
    private ushort[] triangles = [];

    // The points that the arrays make room for; the pool may lend longer ones.
    private int capacity;

    /// <summary>The outer corner on one side of a point, where the band has faded out.</summary>
    /// <param name="side">-1 or 1.</param>
    public static Vector2 Edge(Painter painter, Line line, int point, int side)
    {
        var points = line.Points;
        float pixel = 1 / MathF.Max((painter.PixelsPerUnit.X + painter.PixelsPerUnit.Y) / 2, float.Epsilon);
        int last = points.Count - 1;
        float width = float.Lerp(line.StartWidth, line.EndWidth, last == 0 ? 0 : (float)point / last);
        var along = points[Math.Min(point + 1, last)] - points[Math.Max(point - 1, 0)];
        var across = along == Vector2.Zero ? along : Vector2.Normalize(new(-along.Y, along.X));
        return points[point] + side * across * (MathF.Max(0, width - pixel) / 2 + pixel);
    }

    public void Draw(Painter painter, Line line)
    {
        var points = line.Points;
        float pixelsPerUnit = (painter.PixelsPerUnit.X + painter.PixelsPerUnit.Y) / 2;
        if (points.Count < 2 || pixelsPerUnit <= 0 || line.Color.A <= 0)
            return;
        Reserve(points.Count);

        float pixel = 1 / pixelsPerUnit;
        int last = points.Count - 1;
        for (int i = 0; i <= last; i++)
        {
            float t = (float)i / last;
            float width = float.Lerp(line.StartWidth, line.EndWidth, t);
            var color = (line.Gradient is null ? line.Color : line.Color * line.Gradient.At(t)).Faded(
                MathF.Min(1, width / pixel)
            );
            var along = points[Math.Min(i + 1, last)] - points[Math.Max(i - 1, 0)];
            var side = along == Vector2.Zero ? along : Vector2.Normalize(new(-along.Y, along.X));
            float core = MathF.Max(0, width - pixel) / 2;
            Set(i * Across, points[i] - side * (core + pixel), color.WithAlpha(0));
            Set(i * Across + 1, points[i] - side * core, color);
            Set(i * Across + 2, points[i] + side * core, color);
            Set(i * Across + 3, points[i] + side * (core + pixel), color.WithAlpha(0));
        }

        // The room goes to Skia whole, so the spare corners collapse onto the line's end.
        int cornerCount = capacity * Across;
        for (int i = points.Count * Across; i < cornerCount; i++)
            corners[i] = corners[i - Across];
        painter.DrawMesh(
            corners.AsSpan(0, cornerCount),
            colors.AsSpan(0, cornerCount),
            triangles.AsSpan(0, TriangleCorners(capacity)),
            line.IsAdditive
        );
    }

    /// <summary>Gives the arrays back to the pool, once the line is gone.</summary>
    public void Release()
    {
        if (capacity == 0)
            return;
        ArrayPool<SKPoint>.Shared.Return(corners);
        ArrayPool<SKColor>.Shared.Return(colors);
        ArrayPool<ushort>.Shared.Return(triangles);
        (corners, colors, triangles, capacity) = ([], [], [], 0);
    }

    private static int TriangleCorners(int points) => (points - 1) * (Across - 1) * 6;

    private void Set(int corner, Vector2 point, Color color)
    {
        corners[corner] = new(point.X, point.Y);
        colors[corner] = color.ToSkia();
    }

    public void Reserve(int points)
    {
        if (points <= capacity)
            return;
        // A line keeps the room it was first drawn with; one that grows, such as a trail, doubles its room each time.
        int room = capacity == 0 ? points : Math.Max(points, 2 * capacity);
        Release();
        capacity = room;
        corners = ArrayPool<SKPoint>.Shared.Rent(capacity * Across);
        colors = ArrayPool<SKColor>.Shared.Rent(capacity * Across);
        triangles = ArrayPool<ushort>.Shared.Rent(TriangleCorners(capacity));
        ReadOnlySpan<int> quad = [0, 1, Across, 1, Across + 1, Across];
        int next = 0;
        for (int point = 0; point < capacity - 1; point++)
        for (int strip = 0; strip < Across - 1; strip++)
            foreach (int offset in quad)
                triangles[next++] = (ushort)(point * Across + strip + offset);
    }
}
