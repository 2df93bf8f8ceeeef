/*
 * Plays levels from banks written in the tests, or from a damaged world record, and checks hints,
 * steps and the way home when content is broken. InFirstLevelOf puts a bank in place of world 3's
 * on a new Device and only then enters the level, so the game meets the replaced content. The
 * tests then tap cells and read the board's state and the reports that the game made.
 */
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Puzzle;

public class BoardTests
{
    // One row of three with a mirror on each side of the middle cell.
    private const string Corridor = """
        {"ID": 1, "BoardX": 1, "BoardY": 3, "BlockPositions": [[0,0]], "MirrorPositions": [[0,4],[8,4]],
         "MirrorRotations": [false,false], "MirrorSizes": [2,2], "StepsMirrorCount": [2]}
        """;

    [Fact]
    public void A_hint_names_only_an_image_of_a_block_that_is_on_the_board()
    {
        using var game = InFirstLevelOf(Bank(Corridor));
        var (board, cells) = (game.Level.board, game.Level.board.BlockList);
        Assert.Equal(new Vector2(4, 4), game.Scene.Cameras.Main.Position);
        Assert.Equal(new CorrectHint(cells[0], cells[1]), board.FindCorrectHintParams());
        List<Cell> images = [];
        board.AddCorrectImages(cells[0], images);
        Assert.Equal([new Cell(2, 0)], images);

        game.Tap(cells[1]);
        // The hints follow the chain of images: the first cell led to the second, and now that
        // this one is on the board it leads to the third.
        Assert.Equal([new CorrectHint(cells[1], cells[2])], board.FindAllCorrectHintParams());
        game.Tap(game.Scene.LevelScreen.HintButton);
        Assert.Null(board.FindCorrectHintParams());

        game.WaitForBlocks();
        game.Tap(cells[1]);
        // The third cell was hinted as an image of the second, so the mark must go when the second
        // is tapped again.
        Assert.False(cells[2].IsCorrectHint);
    }

    [Fact]
    public void The_blocks_of_one_step_are_given_in_the_next()
    {
        // The closing brace keeps the replacement to StepsMirrorCount, turning one step with two
        // mirrors into two steps with one each.
        using var game = InFirstLevelOf(Bank(Corridor.Replace("[2]}", "[1,1]}")));
        var board = game.Level.board;
        Assert.Equal([true, false], board.MirrorList.Select(mirror => mirror.gameObject.IsActive));
        game.SolveStep();
        game.WaitForWinToEnd();

        game.Level.OnclickResetBlocks(isClickedFromMenu: true);
        game.Tap(board.BlockList[1]);
        Assert.Equal([false, true], board.MirrorList.Select(mirror => mirror.gameObject.IsActive));
        Assert.Equal([0, 2], game.GivenCells.Select(cell => cell.X));
        Assert.Equal(4, Assert.Single(game.MissingCells).X);
    }

    [Theory]
    [InlineData("not a bank", "GC245:", "GC102:")]
    [InlineData("""{"Levels": [{"ID": 2}]}""", "GC102:")]
    [InlineData(
        """{"Levels": [{"ID": 1, "BoardX": 2, "BoardY": 2, "MirrorPositions": [[0,0]], "StepsMirrorCount": [1]}]}""",
        "GC102:"
    )]
    public void A_broken_bank_is_reported_and_leads_back_home(string bank, params string[] sites)
    {
        using var game = InFirstLevelOf(bank);
        game.Run(1);
        // The first bank is no JSON and gives two reports; the others can be parsed but not
        // played, and give one.
        Array.ForEach(sites, game.ExpectReport);
        Assert.Equal((true, false, 1), (game.Scene.Worlds.Enabled, game.Level.Enabled, Progress.GetProgressInWorld(3)));
    }

    [Fact]
    public void A_bank_that_ends_early_leads_back_home()
    {
        using var game = InFirstLevelOf(Bank(Corridor));
        game.SolveLevel();
        // The bank holds a single level, so there is no second to go on to.
        game.Continue();
        game.ExpectReport("GC233:");
        Assert.True(game.Scene.Worlds.Enabled);
    }

    [Theory]
    [InlineData("\"ID\": 3,", "", "Aurora")]
    [InlineData("#ffd166", "amber", "Aurora")]
    [InlineData("\"Worlds\":", "", "4")]
    public void A_world_whose_record_is_broken_is_reported_and_played_in_a_plain_look(
        string sound,
        string broken,
        string nextTitle
    )
    {
        var device = new Device();
        string shipped = ContentFiles.Shipped.ReadText(WorldBank.AssetPath);
        device.ReplaceContent(WorldBank.AssetPath, shipped.Replace(sound, broken));
        // The first two cases break one world's record, so world 4 keeps its title; the third
        // breaks the key of the whole list, and the title falls back to the number.
        using var game = TestGame.InLevel(world: 3, level: 5, device: device);
        game.ExpectReport("WC120:");
        game.SolveLevel();
        // Draws a frame, so that a plain look that cannot be drawn fails here.
        game.Runtime.Capture(54).Dispose();
        game.Continue();
        Assert.Equal(
            (true, 6, nextTitle),
            (game.Scene.Worlds.Enabled, Progress.GetProgressInWorld(3), game.Scene.Worlds.WorldWithID(4).Title)
        );
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and doubled ones take the value.
    /// </summary>
    private static string Bank(string level) => $$"""{"Levels": [{{level}}]}""";

    private static TestGame InFirstLevelOf(string bank)
    {
        var device = new Device();
        device.ReplaceContent(LevelBank.WorldPath(3), bank);
        return TestGame.InLevel(world: 3, level: 1, device: device);
    }
}
