using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>A tree of straight segments whose branches slowly fan open and fold again.</summary>
public sealed partial class Fractal : Component
{
    private const float WidestSpread = 500;
    private const int StepsBetweenRebuilds = 3;

    private readonly List<Line> lines = [];
    private SceneObject? bgTransform;
    private float change = 0.2f;
    private int frameDelay;
    private int lineNo;

    /// <summary>Grows the tree, with the top of its trunk at the anchor.</summary>
    public void StartFractal(SceneObject bgLayer4)
    {
        bgTransform = bgLayer4;
        CreateFractalInitial();
    }

    protected override void Step()
    {
        maxThreshold += change;
        if (maxThreshold is > WidestSpread or < 0)
            change = -change;
        frameDelay = (frameDelay + 1) % StepsBetweenRebuilds;
        if (frameDelay == 0)
            CreateFractalInitial();
    }

    private void CreateFractalInitial()
    {
        if (bgTransform is null)
            return;
        lineNo = 0;

        // The points are local to an object that moves with the anchor, so the anchor is their origin.
        var trunk = Grow(new(0, -radius), level: 1, degree);
        lines[0].IsActive = tree;
        CreateFractal(trunk);
    }

    private void CreateFractal(FractalNode parentNode)
    {
        for (int i = 1; i <= brachNo; i++)
        {
            float turn = maxThreshold / (brachNo + 1) * i - 90;
            float direction =
                round ? parentNode.degree + 2 * turn
                : tree ? parentNode.degree + turn
                : 0;
            var branch = Grow(parentNode.point2, parentNode.level + 1, direction);
            if (parentNode.level < brachDepth)
                CreateFractal(branch);
        }
    }

    // Every build visits the segments in the same order, so only the first one makes any.
    private FractalNode Grow(Vector2 start, int level, float direction)
    {
        var node = new FractalNode(
            start,
            UtilitiesCurves.GetCircle(start.X, start.Y, radius / MathF.Sqrt(level), direction),
            level,
            direction
        );
        if (lineNo == lines.Count)
            lines.Add(Object.Add(line(level)));
        var segment = lines[lineNo++];
        segment.Points.Clear();
        segment.Points.Add(node.point1);
        segment.Points.Add(node.point2);
        foreach (var child in segment.Children)
            child.LocalPosition = node.point2;
        return node;
    }
}
