/*
 * Shows and hides the panels of fast mode and starts its timed routines. Scaling and sliding go
 * through FastMotions, while the countdown and the revive offer are routines handed to Run. A
 * round's opening passes through StartCountDown, which clears the menu away, and
 * FastBoardEnterAnimation, which brings in the board and then the header.
 */
using Sonvale.Engine.Scenes;
using Sonvale.FastMode;

namespace Sonvale.Presentation;

// The screens of fast mode. Its controller decides when each of these begins.
public sealed partial class AnimationController
{
    /// <summary>
    /// Used by ShowFastModePnl when both its flags are true.
    /// </summary>
    private const float MenuAfterReviveSeconds = 0.3f;

    private readonly Countdown countdown;
    private readonly LevelUpText levelUpText;
    private readonly FastMotions fastMotions;
    private readonly ReviveOffer reviveOffer;

    private FastScreen FastScreen => Scene.FastScreen;

    public void ShowFastModePnl(bool withAnim, bool withDelay) =>
        Errors.Guard(
            "AC3614:",
            () =>
            {
                FastScreen.Header.CanvasFastModeInGame.IsActive = FastScreen.Calibrations.IsActive = false;
                // Without animation, withDelay has no effect: the menu appears at once, and its
                // scale is set to 1 in case a scale animation left it at another size.
                if (!withAnim)
                    (FastScreen.Menu.IsActive, FastScreen.Menu.UniformScale) = (true, 1);
                else if (withDelay)
                    After(MenuAfterReviveSeconds, () => fastMotions.ShowWithScaleAnim(FastScreen.Menu));
                else
                    fastMotions.ShowWithScaleAnim(FastScreen.Menu);
            }
        );

    public void StartCountDown(int tickTockCount, float tickTockTime) =>
        Errors.Guard(
            "AC3638:",
            () =>
            {
                FastScreen.Calibrations.IsActive = false;
                fastMotions.HideWithScaleAnim(FastScreen.Menu);
                Run(countdown.Count(tickTockCount, tickTockTime));
            }
        );

    public void ShowCalibrationsPnl() => Errors.Guard("AC3650:", () => FastScreen.Calibrations.IsActive = true);

    public void FastLevelUp() => levelUpText.Show();

    public void FastBoardEnterAnimation(SceneObject board) =>
        fastMotions.SlideIn(
            board,
            atEnd: () => FastScreen.Header.scoreText.IsActive = FastScreen.Header.CanvasFastModeInGame.IsActive = true
        );

    public void ShowRevivePnl() =>
        Errors.Guard(
            "AC3674:",
            () =>
            {
                fastMotions.ShowWithScaleAnim(FastScreen.Revive);
                // The panel's entrance and the offer's routine start together; neither waits for
                // the other.
                Run(reviveOffer.Begin());
            }
        );

    public void HideRevivePnl() => Errors.Guard("AC3675:", () => fastMotions.HideWithScaleAnim(FastScreen.Revive));

    /// <summary>
    /// Sets a flag on the offer without ending its routine, so ResumeReviveAnimations can clear it
    /// and let the same offer go on.
    /// </summary>
    public void DisableReviveAnimations() => reviveOffer.IsHeld = true;

    public void ResumeReviveAnimations() => reviveOffer.IsHeld = false;
}
