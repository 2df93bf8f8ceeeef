using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle;

public sealed partial class Board
{
    public const float interval = BoardGrid.interval;

    public SceneObject gameObject { get; } = boardParent.Add(new SceneObject("Board"));

    public Level level { get; private set; } = new();

    /// <summary>The effects that placements have made on a fast-mode board and that are still playing.</summary>
    public List<SceneObject> fastModeBubbles { get; } = [];

    public float xLow => level.Grid.xLow;
    public float yLow => level.Grid.yLow;
}
