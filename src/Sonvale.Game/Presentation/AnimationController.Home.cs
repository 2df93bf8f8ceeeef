using Sonvale.State;

namespace Sonvale.Presentation;

// The hand that shows a player who is well into world 1 that there are other worlds.
public sealed partial class AnimationController
{
    private const string SwipeGuideKey = "SwipeGuideShow";
    private const int LevelsBeforeSwipeGuide = 15;

    public void ShowSwipeGuideIfDue()
    {
        if (
            Progress.GetProgressInWorld(1) > LevelsBeforeSwipeGuide
            && GameData.Preferences.GetInt(SwipeGuideKey, 1) == 1
            && Scene.Worlds.currentWorld.ID == 1
        )
            ShowSwipeGuide();
    }

    public void ShowSwipeGuide() => Scene.HomeScreen.swipeGuide.IsActive = true;

    public void HideSwipeGuide() => Scene.HomeScreen.swipeGuide.IsActive = false;

    /// <summary>The player has found the other worlds, so the guide never comes back.</summary>
    public void RetireSwipeGuide()
    {
        GameData.Preferences.SetInt(SwipeGuideKey, 0);
        HideSwipeGuide();
    }
}
