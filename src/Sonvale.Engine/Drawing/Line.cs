using System.Runtime.InteropServices;

namespace Sonvale.Engine.Drawing;

/// <summary>A smooth-edged band through a list of local points.</summary>
public class Line(string name = "") : Drawable(name)
{
    private readonly Ribbon ribbon = new();
    private readonly List<Vector2> shownPoints = [];
    private Look shown;

    public List<Vector2> Points { get; } = [];
    public float StartWidth { get; set; } = 1;
    public float EndWidth { get; set; } = 1;

    /// <summary>Colours from the first point to the last, multiplied by <see cref="Drawable.Color"/>.</summary>
    public Gradient? Gradient { get; set; }

    protected internal override void Draw(Painter painter) => ribbon.Draw(painter, this);

    internal override bool IsSteady(Matrix3x2 toWorld, float alpha)
    {
        var look = new Look(toWorld, alpha, Color, StartWidth, EndWidth, Gradient, IsAdditive);
        bool unchanged =
            look == shown && CollectionsMarshal.AsSpan(Points).SequenceEqual(CollectionsMarshal.AsSpan(shownPoints));
        if (unchanged)
            return true;
        shown = look;
        shownPoints.Clear();
        shownPoints.AddRange(Points);
        return false;
    }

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

    private readonly record struct Look(
        Matrix3x2 ToWorld,
        float Alpha,
        Color Color,
        float StartWidth,
        float EndWidth,
        Gradient? Gradient,
        bool IsAdditive
    );
}
