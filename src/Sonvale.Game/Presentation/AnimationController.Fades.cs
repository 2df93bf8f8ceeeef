/*
 * Hands ScreenFades the kind of fade to run and the work to do under its cover, so that
 * controllers are switched where the player can't see it. Ways out of the home screen share
 * LeaveHome, which shuts the world controller down before the next screen starts. Ways back to it
 * do the reverse: the level or fast mode is disabled first, then the worlds return.
 */
namespace Sonvale.Presentation;

// Changes of screen. Each does its switch while the screen is fully covered.
public sealed partial class AnimationController
{
    private readonly ScreenFades fades;
    private readonly LoadingSpinner loading;

    /// <summary>
    /// Also read by isAnimating, so a running fade counts as an animation there.
    /// </summary>
    public bool IsFading => fades.IsRunning;

    public void ShowTransitionWorldtoGame(int startChapter) =>
        LeaveHome(fades.WorldToGame, () => Scene.Worlds.StartChapter(startChapter));

    public void ShowTransitionWorldtoGame_Preview() => LeaveHome(fades.WorldToGame, Scene.Worlds.StartChapter_Preview);

    public void ShowTransitionWorldtoFastMenu() =>
        LeaveHome(fades.WorldToFastMenu, Scene.FastMode.EnableFastController);

    public void ShowTransitionGametoWorld(
        int worldID,
        bool isWorldChanging,
        bool isChapterChanging,
        int currentLevel,
        bool unlockNextWorld
    ) =>
        fades.Begin(
            fades.GameToWorld,
            atFullCover: () =>
            {
                Scene.Level.DisableGameController();
                // Runs after the level's controller is disabled, and passes on what the finished
                // level changed.
                Scene.Level.BacktoMenuFinal(worldID, isWorldChanging, isChapterChanging, currentLevel, unlockNextWorld);
            },
            atEnd: () => Scene.Home.StartWorldProgressAnimation(worldID, unlockNextWorld)
        );

    public void ShowTransitionGametoWorld_Preview(int worldID) =>
        fades.Begin(
            fades.GameToWorld,
            atFullCover: () =>
            {
                Scene.Level.DisableGameController();
                Scene.Level.BacktoMenuFinal_Preview(worldID);
            }
        );

    public void ShowTransitionFastToWorld() =>
        fades.Begin(
            fades.FastToWorld,
            atFullCover: () =>
            {
                Scene.FastMode.DisableFastController();
                Scene.Worlds.EnableWorldController();
            }
        );

    public void ShowTransitionWorldtoWorld() => fades.Begin(fades.WorldToWorld, Scene.Worlds.BackfromWorldChanging);

    public void ShowLoading() => loading.Show();

    public void HideLoading() => loading.Hide();

    private void LeaveHome(ScreenFades.Kind fade, Action enterNextScreen)
    {
        fades.Begin(
            fade,
            atFullCover: () =>
            {
                Scene.Worlds.DisableWorldController();
                enterNextScreen();
            }
        );
        // Stands outside the callback, so the guide is hidden as soon as Begin returns and not at
        // full cover.
        HideSwipeGuide();
    }
}
