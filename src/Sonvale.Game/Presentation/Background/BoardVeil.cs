using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;

namespace Sonvale.Presentation.Background;

/// <summary>A band of the world's own dusk behind a level's board, so that it wins the eye.</summary>
public sealed class BoardVeil : Line
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        BackgroundLayers Background { get; }
        Cameras Cameras { get; }
        InGameController Level { get; }
    }

    private const int PointsPerEdge = 12;
    private const float EdgeHeight = 17;

    /// <summary>How far the soft edge begins inside the board.</summary>
    private const float Overlap = 3;

    private const float Easing = 0.08f;

    /// <summary>Far less than a pixel.</summary>
    private const float Settled = 0.001f;

    private readonly IUses scene;
    private float reach;

    public BoardVeil(IUses scene)
        : base("Veil")
    {
        this.scene = scene;
        SortingOrder = BackgroundOrder.Veil;
        StartWidth = EndWidth = Backdrop.Size.X;
        Color[] edge =
        [
            .. Enumerable
                .Range(0, PointsPerEdge)
                .Select(i => Color.White.WithAlpha(0.5f - 0.5f * MathF.Cos(MathF.PI * Share(i)))),
        ];
        Gradient = new([.. edge, .. edge.Reverse()]);
        Components.Add(new EveryStep(_ => FollowBoard()));
    }

    private static float Share(int point) => point / (PointsPerEdge - 1f);

    private void FollowBoard()
    {
        // The screen is covered when a level comes up, so only a change of board needs easing.
        float easing = Points.Count == 0 ? 1 : Easing;
        Points.Clear();
        StillLayer = null;
        if (!scene.Level.Enabled || scene.Background.BGLayer1.Art is not { } art)
            return;

        // Drawn with the board while both stand still, which the easing comes to when it is close enough.
        StillLayer = scene.Level.board.Still;

        Color = art.Dusk;
        float wanted =
            scene.Level.board.Height / 2 * scene.Cameras.Main.OrthographicSize / scene.Cameras.Board.OrthographicSize
            - Overlap;
        reach = MathF.Abs(wanted - reach) < Settled ? wanted : float.Lerp(reach, wanted, easing);
        for (int i = PointsPerEdge - 1; i >= 0; i--)
            Points.Add(new(0, -reach - EdgeHeight * Share(i)));
        for (int i = 0; i < PointsPerEdge; i++)
            Points.Add(new(0, reach + EdgeHeight * Share(i)));
    }
}
