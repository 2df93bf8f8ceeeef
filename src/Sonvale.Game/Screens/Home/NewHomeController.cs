using Sonvale.Audio;
using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.State;

namespace Sonvale.Screens.Home;

/// <summary>The strip of world buttons with the lines between them, and what it shows after a level.</summary>
public sealed partial class NewHomeController(NewHomeController.IUses scene)
    : MainSceneComponent<NewHomeController.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures, WorldUI.IUses
    {
        AnimationController Animation { get; }
        FastModeButton FastButton { get; }
        HomeScreen HomeScreen { get; }
        InstrumentController Instruments { get; }
        WorldController Worlds { get; }
    }

    private const float DistanceForLines = 400;
    private const float LineLength = distBetweenWorlds - 2 * DistanceForLines;
    private const float LineGrowthPerSecond = 400;

    private readonly List<WorldUI> worldsUIList = [];
    private readonly List<GuideLine> worldsLineList = [];
    private readonly StripMotion motion = new();
    private int shownWorld;

    // The follow-up of a finished world: the line that is still to grow, or growing, and what comes at its end.
    private GuideLine? dueLine;
    private GuideLine? growingLine;
    private bool isUnlockNextWorld;

    public WorldUI ButtonOf(int worldID) => worldsUIList[worldID - 1];

    public void InitializeHome()
    {
        var strip = Scene.HomeScreen.worldsUIPanel;
        for (int id = 1; id <= Progress.WorldCount; id++)
        {
            float x = distBetweenWorlds * (id - 1);
            var button = strip.Add(new WorldButton(id, Scene.Worlds.OnBtn_Preview_Clicked) { LocalX = x });
            worldsUIList.Add(button.AddComponent(new WorldUI(Scene, button, Scene.Worlds.WorldWithID(id))));
            if (id < Progress.WorldCount)
                worldsLineList.Add(
                    strip.Add(new GuideLine($"worldGuideLine{id}", LineLength) { LocalX = x + DistanceForLines })
                );
        }
        RefreshStrip();
        PlaceStrip();
    }

    public void RefreshWorldUIViews() =>
        Errors.Guard(
            "NHC704:",
            () =>
            {
                Scene.FastButton.ShowStoredProgress();
                RefreshStrip();
                Scene.Instruments.InitializePanel();
            }
        );

    public void Instant_GoToCurrentworld(int worldID)
    {
        motion.JumpTo(StripX(shownWorld = worldID));
        PlaceStrip();
    }

    public void GoToCurrentworld(int worldID)
    {
        motion.GlideTo(StripX(shownWorld = worldID));
        if (worldID != 1)
            Scene.Animation.RetireSwipeGuide();
    }

    /// <summary>The bounce at either end of the strip; true moves it to the right.</summary>
    public void ShowDummy(bool direction) => motion.Bounce(direction);

    public void StartGameInCurrentWorld() => StartWorld(Scene.Worlds.StartGameInCurrentWorld);

    public void StartGameInCurrentWorld_Preview() => StartWorld(Scene.Worlds.StartGameInCurrentWorld_Preview);

    /// <param name="worldID">After a world's last level this is already the next world, except after the last world's.</param>
    public void StartWorldProgressAnimation(int worldID, bool isUnlockNextWorld)
    {
        // The strip still stands on the world that was played, and follows however its last level was left.
        bool movesOn = worldID > shownWorld;
        int playedWorld = movesOn ? worldID - 1 : worldID;
        dueLine = movesOn ? worldsLineList[playedWorld - 1] : null;
        this.isUnlockNextWorld = isUnlockNextWorld;

        // No taps until the strip has arrived: a level started on the way would get the old world's background.
        Scene.Animation.BeginWorldFollowUp(stripMovesOn: movesOn, unlocksWorld: isUnlockNextWorld);

        if (playedWorld == 1)
            Scene.FastButton.StartFastModeProgressAnimation(Progress.GetProgressInWorld(1), movesOn);
        if (
            ButtonOf(playedWorld)
                .StartProgressAnimation(whenDone: movesOn ? StartWorldLineAnimation : EndWithReviewPrompt)
        )
            return;
        EndFollowUp();
        if (movesOn)
            Scene.Worlds.WorldUnlocked();
    }

    /// <summary>Grows the line to the next world, once, for whichever animation asks first.</summary>
    public void StartWorldLineAnimation() =>
        Errors.Guard(
            "NHC686:",
            () =>
            {
                if (dueLine is null)
                    return;
                (growingLine, dueLine) = (dueLine, null);
                growingLine.LitLength = 0;
            }
        );

    protected override void Step()
    {
        if (motion.Step())
            PlaceStrip();
        if (growingLine is not null)
            Grow(growingLine);
    }

    private static float StripX(int worldID) => -distBetweenWorlds * (worldID - 1);

    private void StartWorld(Action start)
    {
        if (Scene.Animation.isAnimating)
            return;
        ButtonOf(GameData.WorldProgress).SaveExProgressInThisWorld();
        Scene.FastButton.SaveExProgress(Progress.GetProgressInWorld(1));
        start();
    }

    private void Grow(GuideLine line)
    {
        float before = line.LitLength;
        line.LitLength = MathF.Min(LineLength, before + LineGrowthPerSecond * Time.Delta);
        if (before < LineLength / 2 && line.LitLength >= LineLength / 2)
        {
            Scene.Worlds.GoToNextWorldAnimations();
        }
        if (line.LitLength < LineLength)
            return;
        growingLine = null;
        if (isUnlockNextWorld)
            ButtonOf(Scene.Worlds.currentWorld.ID).StartUnlockWorldAnimation(whenDone: EndWithReviewPrompt);
        else
            EndWithReviewPrompt();
    }

    private void EndWithReviewPrompt()
    {
        EndFollowUp();
        Scene.Worlds.ShowRatePanel();
    }

    // Finishing a world that was still locked opens all before it too, so every button is drawn anew.
    private void EndFollowUp()
    {
        dueLine = null;
        Scene.Animation.EndWorldFollowUp();
        RefreshStrip();
    }

    private void RefreshStrip()
    {
        foreach (var button in worldsUIList)
            button.RefreshThisWorldView();
        for (int i = 0; i < worldsLineList.Count; i++)
            if (worldsLineList[i] != growingLine && Progress.GetProgressInWorld(i + 1) > Progress.LevelsPerWorld)
                worldsLineList[i].LitLength = LineLength;
    }

    // Only what is near the screen is drawn: the other buttons would cost a frame as much as the one in view.
    private void PlaceStrip()
    {
        var strip = Scene.HomeScreen.worldsUIPanel;
        strip.LocalX = motion.X;
        foreach (var part in strip.Children)
            part.Alpha = MathF.Abs(part.LocalX + motion.X) < distBetweenWorlds ? 1 : 0;
    }
}
