using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>A line that starts at its own position and runs back along the way it has come. Its widths are in world units.</summary>
public sealed class Trail : Line
{
    private readonly List<(Vector2 Position, double Time)> way = [];

    public Trail(string name = "")
        : base(name) => Components.Add(new EveryStep(Follow));

    /// <summary>Seconds for which a place stays in the trail.</summary>
    public float Lifetime { get; set; } = 1;

    public float PointSpacing { get; set; } = 0.5f;

    public override void Reserve(int points)
    {
        base.Reserve(points);
        way.EnsureCapacity(points);
    }

    /// <summary>Forgets the way it has come, so that a trail used again starts where it stands, as a new one does.</summary>
    public void Clear()
    {
        way.Clear();
        Points.Clear();
    }

    protected internal override void Draw(Painter painter)
    {
        Points.Clear();
        Points.Add(Position);
        for (int i = way.Count - 1; i >= 0; i--)
            if (way[i].Position != Points[^1])
                Points.Add(way[i].Position);
        if (painter.LeaveLocalSpace(LocalToWorld))
            base.Draw(painter);
    }

    private void Follow(FrameTime time)
    {
        var here = Position;
        if (way.Count == 0 || Vector2.Distance(way[^1].Position, here) >= PointSpacing)
            way.Add((here, time.Total));
        while (way.Count > 0 && time.Total - way[0].Time > Lifetime)
            way.RemoveAt(0);
    }
}
