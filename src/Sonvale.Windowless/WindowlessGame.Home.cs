using Sonvale.Screens.Home;
using Sonvale.State;

namespace Sonvale.Windowless;

// What a player sees and does on the home screen.
public partial class WindowlessGame
{
    public HomeScreen HomeScreen => Scene.HomeScreen;
    public int CurrentWorld => Scene.Worlds.currentWorld.ID;

    /// <summary>The home screen is up and takes taps.</summary>
    public bool IsHomeAtRest =>
        Scene.Worlds is { Enabled: true, state: WorldController.State.WorldIdle }
        && !Animation.isAnimating
        && !Animation.isUnlocking
        && !Scene.Home.isMovingWorlds;

    /// <summary>Stores the state of a player who has finished every world before this one and come as far as this level in it.</summary>
    public static void Reach(int world, int level)
    {
        GameData.WorldProgress = GameData.UnlockedWorlds = world;
        for (int earlier = 1; earlier < world; earlier++)
            Progress.SetProgress(earlier, Progress.Finished);
        Progress.SetProgress(world, level);
    }

    public WorldButton ButtonOf(int world) => Scene.Home.ButtonOf(world).Button;

    public void WaitForHome() => RunUntil(() => IsHomeAtRest);

    /// <summary>A tap on the current world, up to its level.</summary>
    public void StartWorld()
    {
        WaitForHome();
        Tap(ButtonOf(CurrentWorld).worldNameText.ScreenCenter);
        RunUntil(() => Level.Enabled && !Animation.IsFading, timeLimit: 5);
    }

    /// <summary>A quick stroke across the middle: to the left for the next world.</summary>
    public void Swipe(float distance)
    {
        Drag(Runtime.Screen / 2, Runtime.Screen / 2 + new Vector2(distance, 0));
        WaitForHome();
    }
}
