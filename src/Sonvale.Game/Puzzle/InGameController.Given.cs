/*
 * Holds the state of the level screen that other classes may read. The setters are private, so the
 * loading, play, ending and leaving code of this class is what changes it.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle;

public sealed partial class InGameController
{
    public bool isChapterFinished { get; private set; }
    public bool isWorldFinished { get; private set; }
    public bool isNextWroldUnlocked { get; private set; }

    /// <summary>The strength of this world's win animation, 1 to 3.</summary>
    public int winAnimDensity { get; private set; }

    public State state { get; private set; } = State.Idle;

    public Board board { get; }
    public SceneObject boardParent => Screen.boardParent;
    /// <summary>
    /// Stays -1 until EnterWorld sets it, together with the level list of that world.
    /// </summary>
    public int currentWorldID { get; private set; } = -1;
    public Level currentLevel { get; private set; } = new();

    /// <summary>The step being played, from 1.</summary>
    public int currentStep { get; private set; }
    /// <summary>
    /// Starts at the board's count of correct blocks, falls with each placed block and rises with
    /// each removed one. At 0, Toggle refuses a further block.
    /// </summary>
    public int blockRemainCount { get; private set; }
}
