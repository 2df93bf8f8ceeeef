/*
 * Damages six things on one device before each test, then checks that ContentCheck names them and
 * that the game plays on around them. The constructor replaces the files, so they are broken
 * before a game or a check reads them.
 */
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Puzzle;

public sealed class DamagedContentTests : IDisposable
{
    private readonly Device device = new();

    public DamagedContentTests()
    {
        string world3 = ContentFiles.Shipped.ReadText(LevelBank.WorldPath(3));
        device.ReplaceContent(LevelBank.WorldPath(3), world3[..(world3.Length / 2)]);
        device.ReplaceContent("songs/world-04.txt", "row C4 nonsense\n");
        var world5 = LevelBank.OfWorld(ContentFiles.Shipped, 5);
        // Indexes start at 0, so this empties level 3, and the next line takes out level 41.
        world5.Levels[2].BlockPositions.Clear();
        world5.Levels.RemoveAt(40);
        device.ReplaceContent(LevelBank.WorldPath(5), world5.ToJson());
        device.ReplaceContent("PBlocks/lily.svg", "<svg");
        device.ReplaceContent(LevelBank.FastModePath("Hard"), "");
    }

    // A game disposes of its device itself.
    public void Dispose()
    {
        // The folder is gone if a game has used the device, and is still there after the test that
        // made none.
        if (Directory.Exists(device.Folder))
            device.Dispose();
    }

    [Fact]
    public void Each_damaged_file_is_named_once_at_the_start()
    {
        var faults = ContentCheck.Faults(device.Content).ToList();

        // Demands exactly these six faults in this order, which is not the order in which the
        // damage was done.
        Assert.Collection(
            faults,
            fault => Assert.Contains("3.json cannot be read, so world 3 cannot be played", fault),
            fault => Assert.Contains("world-04.txt, line 1", fault),
            fault => Assert.Contains("5.json: level 3 has no blocks", fault),
            fault => Assert.Contains("5.json: level 41 is missing", fault),
            fault => Assert.Contains("Hard.json cannot be read, so fast mode cannot be played", fault),
            fault => Assert.Contains("lily.svg cannot be drawn", fault)
        );
    }

    [Fact]
    public void The_other_worlds_and_levels_play_on()
    {
        // World 4 has a broken song file, yet its levels must still be playable.
        using var game = TestGame.InLevel(4, 7, device: device);
        game.SolveLevel();
        Assert.Equal(8, Progress.GetProgressInWorld(4));
        game.Continue();
        game.RunUntil(() => game.Level.currentLevel.ID == 8 && !game.Animation.IsFading);

        game.Level.DisableGameController();
        // This is the level without blocks: entering it must be reported and lead back to the
        // worlds.
        game.EnterLevel(5, 3);
        game.ExpectReport("GC102:");
        game.RunUntil(() => game.Scene.Worlds.Enabled);
    }
}
