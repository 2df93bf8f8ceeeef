/*
 * Picks a level with its look and brings up the level screen for it, either for real or as a
 * preview. Both entry points use Load, which runs ChooseLevel and then ShowScreen under one guard
 * and returns to the home screen if either fails. The board is not built here: ShowScreen leaves a
 * starting state, and a later Step builds the level from currentLevel and the two looks.
 */
using Sonvale.Engine.Drawing;
using Sonvale.State;

namespace Sonvale.Puzzle;

// From the home screen into a level, while the screen is black.
public sealed partial class InGameController
{
    private const string LastWorldKey = "lastWorldPlayed";
    private const string LastLevelKey = "lastLevelPlayed";

    /// <summary>
    /// Holds the levels of currentWorldID; EnterWorld replaces the two together.
    /// </summary>
    private LevelBank levelList = new();
    /// <summary>
    /// This and pLevelLook are null until ChooseLevel has run, and SetUpLevel relies on that having
    /// happened.
    /// </summary>
    private BoardLook? ordinaryLook;
    private BoardLook? pLevelLook;

    public void LoadInGame(int levelID, int worldID) => Load(levelID, worldID, asPreview: false);

    /// <summary>The world's first level, played without storing anything.</summary>
    public void LoadInGamePreview(int worldID) => Load(levelID: 1, worldID, asPreview: true);

    /// <summary>
    /// A failed read gives an empty bank instead of an exception. FindLevel then throws for the
    /// missing level, and the next ChooseLevel tries the read again.
    /// </summary>
    public LevelBank GetLevelBank(int worldID) =>
        Errors.GuardOr(new LevelBank(), "GC245:", () => LevelBank.OfWorld(Content, worldID));

    private void Load(int levelID, int worldID, bool asPreview)
    {
        // Set first, because ChooseLevel and ShowScreen both read it.
        isPreview = asPreview;
        bool isLoaded = Errors.Guard(
            "GC102:",
            () =>
            {
                ChooseLevel(levelID, worldID);
                ShowScreen();
            }
        );
        if (isLoaded)
            return;

        // The home screen has already switched itself off.
        DisableGameController();
        BacktoMenuFinal_Preview(Scene.Worlds.currentWorld.ID);
    }

    private void ChooseLevel(int levelID, int worldID)
    {
        var world = Scene.Worlds.WorldBank.Worlds.First(world => world.ID == worldID);
        winAnimDensity = world.WinIntensity;
        ordinaryLook = new(world.HighlightColor, world.BlockColor) { BlockEffectMaterial = world.BlockEffectMaterial };
        var shadow = new Picture("PBlocks/" + world.HBlock);
        // Keeps the colours and effect material of the ordinary look and replaces the block
        // picture and both shadows, which share one picture.
        pLevelLook = ordinaryLook with
        {
            SprtBlock = new("PBlocks/" + world.PBlock),
            BlockShadow = shadow,
            BlockShadowTight = shadow,
        };

        // Levels of the same world are reused. An empty list is read again even for the same
        // world.
        if (levelList.Levels.Count == 0 || currentWorldID != worldID)
            EnterWorld(worldID);
        // Comes before the storing below, so a level that is missing or faulty throws while the
        // saved world and level are still the old ones.
        currentLevel = FindLevel(levelID);
        if (isPreview)
            return;
        GameData.WorldProgress = worldID;
        Scene.Setup.Preferences.SetInt(LastWorldKey, worldID);
        Scene.Setup.Preferences.SetInt(LastLevelKey, levelID);
    }

    private void EnterWorld(int worldID) => (currentWorldID, levelList) = (worldID, GetLevelBank(worldID));

    /// <summary>
    /// The exceptions end in the caller's guard: Load goes back to the home screen, and so does
    /// EndLevel when the next level cannot be found.
    /// </summary>
    private Level FindLevel(int levelID) =>
        levelList.Levels.Find(level => level.ID == levelID) switch
        {
            null => throw new InvalidDataException($"World {currentWorldID} has no level {levelID}."),
            { Fault: { } fault } => throw new InvalidDataException($"World {currentWorldID}, level {levelID} {fault}."),
            var found => found,
        };

    private void ShowScreen()
    {
        Scene.Shop.TxtHintcountUpdate();
        Scene.BackgroundMusic.Transition_HomeToZen();
        Scene.Music.PrepareWorld(currentWorldID);
        Screen.Counter.IsRow = currentWorldID == Lesson.World;
        board.gameObject.IsActive = Screen.canvasHeader.IsActive = Screen.canvasTutorial.IsActive = true;
        // Makes PlaceHintButton show or hide the button at once for this first level; StepContinue
        // clears it, so the levels after it use the animated forms.
        loadFromMenu = true;
        state = isPreview ? State.NewGameStarting_Preview : State.NewGameStarting;
        Enabled = true;
    }
}
