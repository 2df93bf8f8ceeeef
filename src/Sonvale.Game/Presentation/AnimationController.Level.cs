/*
 * Gives a level's code one front for block markers, the block counter, the hint button, lessons
 * and praise. Nearly all of it passes straight to small motion objects that the constructor builds
 * and the shared tween dispatcher moves. The flags that report on these motions read the same
 * objects, so a motion started here shows up there without further bookkeeping.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Puzzle;

namespace Sonvale.Presentation;

// The feedback of a level and the moving parts of its lessons.
public sealed partial class AnimationController
{
    /// <summary>
    /// Compared with the board's LvlBoardX in ShowAhsant; the larger limit applies while the
    /// special camera is active.
    /// </summary>
    private const int MostRowsUnderPraise = 7;
    private const int MostRowsUnderPraiseOnTallScreens = 9;

    private readonly BlockCountShake counterShake;
    private readonly BlockCountHighlight counterHighlight;
    /// <summary>
    /// Two separate sets of markers, so hiding the wrong-block marks leaves the not-placed ones
    /// standing, and the reverse.
    /// </summary>
    private readonly HintMarkers wrongHints;
    private readonly HintMarkers notPlacedHints;
    private readonly HintButtonMotion hintButton;
    /// <summary>
    /// Built with hintButton, so the lesson and the button requests below act on the same button
    /// motion.
    /// </summary>
    private readonly HintTutorial hintTutorial;
    private readonly TutorialReset tutorialReset;

    /// <summary>
    /// Marks a single block, hence no partner, with a fixed picture in plain white.
    /// </summary>
    public void ShowHintWrong(Block selectedBlock) =>
        Errors.Guard(
            "AC104:",
            () => wrongHints.Show(selectedBlock, partner: null, BoardPictures.WrongHint, Color.White)
        );

    public void HideHintWrong(Block block) => Errors.Guard("AC108:", () => wrongHints.Hide(block));

    public void ShowHintNotPlaced(CorrectHint? hintInfo)
    {
        // Read before the null test, so the level must have a board even when there is no hint to
        // show.
        var look = Scene.Level.board.Look;
        if (hintInfo is not null)
            Errors.Guard(
                "AC107:",
                () =>
                    notPlacedHints.Show(
                        hintInfo.NotPlacedBlock,
                        hintInfo.PlacedBlock,
                        look.BlockShadow,
                        look.BlockColor
                    )
            );
    }

    public void HideHintNotPlaced(Block block) => Errors.Guard("AC109:", () => notPlacedHints.Hide(block));

    public void HideAllHintNotPlaced() => Errors.Guard("AC110:", notPlacedHints.HideAll);

    public void HideAllHintWrong() => Errors.Guard("AC108:", wrongHints.HideAll);

    public void ShowBlockCountAnim() => counterShake.Show();

    public void ShowBlockCountTutorial() => counterHighlight.Show();

    public void HideBlockCountTutorial() => counterHighlight.Hide();

    public void ShowUserStuck() => hintButton.StartThrobbing();

    public void HideUserStuck() => hintButton.StopThrobbing();

    /// <summary>
    /// The four hint button methods differ in two choices: shown or hidden, and moved there or put
    /// there at once.
    /// </summary>
    public void ShowHintButton() => hintButton.Request(visible: true, immediately: false);

    public void HideHintButton() => hintButton.Request(visible: false, immediately: false);

    public void ShowHintButtonImmediately() => hintButton.Request(visible: true, immediately: true);

    public void HideHintButtonImmediately() => hintButton.Request(visible: false, immediately: true);

    public void ShowHintTutorial() => hintTutorial.Show();

    public void HideHintTutorial() => hintTutorial.Hide();

    public void ResetBoardTutorialAnimation() => tutorialReset.Begin();

    /// <summary>Dropped while an earlier praise is still floating.</summary>
    public void ShowAhsant(string message)
    {
        var screen = Scene.LevelScreen;
        if (screen.ahsantObject.IsActive)
            return;
        // The active object doubles as the busy flag tested above, so it must be deactivated when
        // the praise ends or later praise is dropped.
        screen.ahsantObject.IsActive = true;
        screen.Praise.StartText(
            message,
            Scene.Level.board.LvlBoardX > (specialCamActive ? MostRowsUnderPraiseOnTallScreens : MostRowsUnderPraise)
        );
    }

    public void WinAnimationStart(bool hasNext, bool isP) => Scene.WinAnimations.WinAnimationStart(hasNext, isP);
}
