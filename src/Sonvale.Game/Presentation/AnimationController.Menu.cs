/*
 * Opens and closes the radial menu and keeps the small hint offer out of its way. The offer steps
 * aside as the menu opens and returns as it closes. The header swap and the three status spinners
 * are independent of the menu's motion.
 */
namespace Sonvale.Presentation;

// The radial menu, its spinners and the camera button.
public sealed partial class AnimationController
{
    private readonly RadialMenu menu;
    private readonly HeaderSwap headerSwap;
    private readonly StatusSpinner leaderboardSpinner;
    private readonly StatusSpinner achievementSpinner;
    private readonly StatusSpinner signInSpinner;

    /// <summary>
    /// Narrower than isMenuOpen, which is also true while the menu rests open.
    /// </summary>
    public bool IsMenuMoving => menu.IsMoving;

    public void OpenMenu() =>
        Errors.Guard(
            "AC113:",
            () =>
            {
                // Tested before Open, which may itself set the menu moving. During a motion the
                // offer stays where it is, and Open is still called.
                if (!menu.IsMoving)
                    GoToMinimizedHintSpecialOfferSmall();
                menu.Open();
            }
        );

    public void CloseMenu()
    {
        // Mirrors OpenMenu, so the offer comes back when a resting menu is told to close.
        if (!menu.IsMoving)
            BackFromMinimizedHintSpecialOfferSmall();
        menu.Close();
    }

    /// <summary>For when a button of the open menu has been swapped for another.</summary>
    public void CollectMenuButtons() => menu.CollectButtons();

    public void ChangeToggleToCam() => headerSwap.Begin();

    public void ChangeCamToToggle() => headerSwap.Undo();

    public void ShowLeaderboardAnim() => leaderboardSpinner.Show();

    public void HideLeaderboardAnim() => leaderboardSpinner.Hide();

    public void ShowAchievementAnim() => achievementSpinner.Show();

    public void HideAchievementAnim() => achievementSpinner.Hide();

    public void ShowSignInAnim() => signInSpinner.Show();

    public void HideSignInAnim() => signInSpinner.Hide();
}
