/*
 * Begin wraps the board's blocks in the order of its list, then starts one tween and two routines.
 * One routine raises and fades the hint text; the other releases a cell every 0.05 s by setting
 * IsMoving. The dispatcher calls Step, which moves the released cells and stops the tween once the
 * last cell is done.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Puzzle;

namespace Sonvale.Presentation;

/// <summary>After a wrong block in a lesson: cell after cell shrinks to nothing and grows back without the player's block.</summary>
public sealed class TutorialReset
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        InGameController Level { get; }
        LevelScreen LevelScreen { get; }
        SFXController Sfx { get; }
    }

    private const float SecondsPerCell = 0.05f;
    private const int CellsPerSound = 7;
    private const int ShrinkingSteps = 10;
    private const float TextRise = 0.2f;
    private const float TextFade = 0.011f;
    private const float TextStartScale = 0.5f;
    private const float TextGrowth = 0.1f;

    private readonly IUses scene;
    private readonly Tween resetting;
    private readonly List<TutorialBlock> tutorialBlocks = [];
    private Sequence? tryAgain;

    public TutorialReset(IUses scene, TweenDispatcher tweens)
    {
        this.scene = scene;
        resetting = tweens.Add(TweenOrder.TutorialReset, "AC1717:", Step);
        resetting.StepsInLongFrames = true;
    }

    public bool IsRunning => resetting.IsRunning;

    public void Begin()
    {
        tutorialBlocks.Clear();
        tutorialBlocks.AddRange(scene.Level.board.BlockList.Select(block => new TutorialBlock(block)));
        resetting.IsRunning = true;
        // A hint still fading from an earlier reset would move the same text twice a frame.
        tryAgain?.Stop();
        tryAgain = scene.Animation.Run(ShowTryAgainTutorialHint());
        scene.Animation.Run(ShowTutorialResetAnim());
    }

    private IEnumerable<Wait> ShowTryAgainTutorialHint()
    {
        var text = scene.LevelScreen.txtHintText;
        text.LocalY = scene.LevelScreen.txtHintInitialY;
        text.Alpha = 1;
        text.UniformScale = TextStartScale;
        // Alpha falls from 1 by 0.011 a frame, so the text lasts 91 frames and rises about 18
        // units.
        while (text.Alpha > 0)
        {
            yield return Wait.EndOfFrame;
            text.LocalY += TextRise;
            text.Alpha -= TextFade;
            text.UniformScale = MathF.Min(1, text.UniformScale + TextGrowth);
        }
    }

    private IEnumerable<Wait> ShowTutorialResetAnim()
    {
        for (int i = 0; i < tutorialBlocks.Count; i++)
        {
            yield return Wait.Seconds(SecondsPerCell);
            if (i % CellsPerSound == 0)
                scene.Sfx.PlaySFX(SFX.Refresh, 1);
            tutorialBlocks[i].IsMoving = true;
        }
    }

    private void Step()
    {
        foreach (var cell in tutorialBlocks)
            if (cell.IsMoving)
                cell.Move();
        // Cells are released in list order and take equal steps, so the last one done means all
        // are. The list must not be empty.
        resetting.IsRunning = !tutorialBlocks[^1].IsDone;
    }

    private sealed class TutorialBlock(Block block)
    {
        private int steps;

        public bool IsMoving { get; set; }
        public bool IsDone => steps >= 2 * ShrinkingSteps;

        public void Move()
        {
            // The frame in which the cell vanishes also takes the first step back.
            if (++steps == ShrinkingSteps)
            {
                // Taking back the player's block left its layers standing; they go here, at the
                // smallest size, and clearing the flag lets later removals work as usual.
                if (block.InResetTutorial)
                    block.DestroyBlockLayers();
                block.InResetTutorial = false;
                steps++;
            }
            // Steps 1 to 9 give 0.9 down to 0.1; step 10 becomes 11, again 0.1, and step 20 ends
            // at 1.
            block.SetScale(MathF.Abs(steps - ShrinkingSteps) / ShrinkingSteps);
            IsMoving = !IsDone;
        }
    }
}
