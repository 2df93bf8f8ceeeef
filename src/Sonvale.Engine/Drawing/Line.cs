using System.Runtime.InteropServices;

namespace Sonvale.Engine.Drawing;

/// <summary>A smooth-edged band through a list of local points.</summary>
public class Line(string name = "") : Drawable(name)
{
    private readonly Ribbon ribbon = new();
    private List<Vector2>? shownPoints;
    private int pointsVersion;

    public List<Vector2> Points { get; } = [];
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;

    /// <summary>Colours from the first point to the last, multiplied by <see cref="Drawable.Color"/>.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>Makes room for so many points, so that a line that grows to them is drawn without allocating.</summary>
    public virtual void Reserve(int points)
    {
        Points.EnsureCapacity(points);
        ribbon.Reserve(points);
    }

    protected internal override void Draw(Painter painter) => ribbon.Draw(painter, this);

    internal override StillLook? LookOf(Matrix3x2 toWorld, float alpha)
    {
        // Only a line of a still layer keeps its points, to tell when they change.
        shownPoints ??= [];
        if (!CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(shownPoints)))
        {
            shownPoints.Clear();
            shownPoints.AddRange(Points);
            pointsVersion++;
        }
        return new(toWorld, alpha, Color, IsAdditive, Gradient, new(StartWidth, EndWidth, pointsVersion, 0));
    }

    protected override void Release() => ribbon.Release();

    internal override Box BoundsIn(Painter painter)
    {
        if (Points.Count == 0)
            return default;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < Points.Count; i++)
            foreach (
                var corner in (ReadOnlySpan<Vector2>)
                    [Ribbon.Edge(painter, this, i, -1), Ribbon.Edge(painter, this, i, 1)]
            )
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        return new(min, max - min);
    }
}
