/*
 * Plays ordinary levels by tapping and checks the block budget, clearing, hints, the help offered
 * to a stuck player, the win and the melody. Cells are picked from the game's lists of missing,
 * wrong, placed and given cells, which follow the board as it changes. Many cases depend on the
 * exact time between two taps, so the runs, steps and waits between them belong to what is
 * checked.
 */
using Sonvale.State;
using static Sonvale.Puzzle.InGameController.State;

namespace Sonvale.Game.Tests.Puzzle;

public class PlayTests
{
    [Fact]
    public void With_no_block_left_a_tap_only_shakes_the_counter()
    {
        using var game = TestGame.InLevel(world: 1, level: 4);
        // The budget equals the number of blocks the solution still lacks, so that many wrong
        // blocks use it up.
        int budget = game.MissingCells.Count;
        foreach (var cell in game.WrongCells.Take(budget))
            game.Tap(cell);

        game.Tap(game.MissingCells[0]);
        Assert.Equal(budget, game.PlacedCells.Count);
        Assert.True(game.Animation.blockCountAnim);
        Assert.StartsWith("No blocks left", game.Scene.LevelScreen.txtTutorial.Text);

        game.Run(0.5f);
        // Tapping a placed block takes it back, which returns one block to the budget and clears
        // the message. The half second before it lets the shake settle at rotation 0.
        game.Tap(game.PlacedCells[0]);
        Assert.Equal(
            (0, 1, ""),
            (game.Scene.Cameras.Board.Rotation, game.Level.blockRemainCount, game.Scene.LevelScreen.txtTutorial.Text)
        );
    }

    [Fact]
    public void A_block_that_is_being_cleared_cannot_be_placed_again()
    {
        using var game = TestGame.InLevel(world: 3, level: 4);
        var cell = game.WrongCells[0];
        game.Tap(cell);
        game.Step(12);
        game.Level.OnclickResetBlocks(isClickedFromMenu: true);

        // By now the ripple of the placement has ended, but the clear has not.
        game.Step(14);
        // A tap on a cell whose block is still being cleared has to be ignored.
        game.Tap(cell);
        Assert.Empty(game.PlacedCells);

        game.WaitForBlocks();
        game.Tap(cell);
        game.Run(1);
        // The new block must end fully visible, with nothing of the earlier clear still fading it.
        Assert.Equal(1, cell.layer2Object!.Alpha);
    }

    [Fact]
    public void A_hint_marks_a_wrong_block_first_and_costs_nothing_while_its_marker_shows()
    {
        using var game = TestGame.InLevel(world: 3, level: 4);
        var (button, wrong) = (game.Scene.LevelScreen.HintButton, game.WrongCells[0]);
        game.Tap(wrong);
        game.Tap(button);
        // The second tap comes while the first marker is due or showing, so the two together cost
        // one hint and the counter reads 9.
        game.Tap(button);
        game.WaitForBlocks();
        Assert.True(wrong.IsWrongHint);
        Assert.NotEqual(0, wrong.layer1Object!.Rotation);
        Assert.Equal("9", game.Scene.LevelScreen.hintCountText.Text);

        // Taking the wrong block away clears the way for a hint that shows a correct cell.
        game.Tap(wrong);
        game.Tap(button);
        var hinted = Assert.Single(game.MissingCells, cell => cell.IsCorrectHint);
        // A correct hint marks a pair: the cell to fill and the given cell that points to it.
        var partner = Assert.Single(game.GivenCells, cell => cell.CorrectHintRelatedBlock == hinted);
        game.Tap(hinted);
        Assert.Equal(8, GameData.Hints);
        // Placing the hinted block must remove the marks from both cells and stop their movement,
        // and the earlier wrong mark must be gone as well.
        Assert.All(
            [wrong, hinted, partner],
            cell =>
                Assert.Equal(
                    (false, false, 0),
                    (cell.IsWrongHint || cell.IsCorrectHint, cell.IsCorrectHintRelated, cell.layer1Object!.Rotation)
                )
        );
    }

    [Theory]
    [InlineData(10_001, 10_001, false)]
    [InlineData(10_000, 9_999, false)]
    [InlineData(0, 0, true)]
    public void Hints_are_counted_unless_unlimited_and_none_left_opens_the_panel(int before, int after, bool opensPanel)
    {
        // Stocks above 10,000 are unlimited: 10,001 stays as it is, while 10,000 drops to 9,999.
        // With 0 nothing is spent and the panel opens instead.
        using var game = TestGame.InLevel(world: 2, level: 1, () => GameData.Hints = before);
        game.Tap(game.Scene.LevelScreen.HintButton);
        game.Run(0.5f);
        Assert.Equal((after, opensPanel), (GameData.Hints, game.Animation.panelIsOpen));
    }

    [Fact]
    public void The_hint_button_throbs_after_long_thought_or_five_fruitless_taps()
    {
        using var game = TestGame.InLevel(world: 2, level: 1);
        // The waits add up to 11.8, 12.2, 18.8 and 19.2 s, so the throb has to start at about 12 s
        // and end at about 19 s.
        foreach (var (seconds, throbs) in new[] { (11.8f, false), (0.4f, true), (6.6f, true), (0.4f, false) })
        {
            game.Run(seconds);
            Assert.Equal(throbs, game.Animation.stuckAnim);
        }
        // Each round makes two taps that place nothing, one beside the board and one on a given
        // cell. The throb must begin in the fifth round and not sooner.
        for (int tap = 1; tap <= 5; tap++)
        {
            game.TapBesideTheBoard();
            game.Tap(game.GivenCells[0]);
            Assert.Equal(tap == 5, game.Animation.stuckAnim);
        }
    }

    [Fact]
    public void A_stuck_player_with_few_hints_is_offered_more_once()
    {
        using var game = TestGame.InLevel(world: 2, level: 1, () => GameData.Hints = 2);
        game.RunUntil(() => game.Animation.panelIsOpen, timeLimit: 13);
        game.Run(1);
        // The open panel has to keep this tap from reaching the board.
        game.Tap(game.WrongCells[0]);
        Assert.Empty(game.PlacedCells);

        game.Choose(game.Panels.canvasHintSpecialOfferLarge.Close);
        // A full minute of further thought must not bring the offer back.
        game.Run(60);
        Assert.False(game.Animation.panelIsOpen);

        game.Level.OnClick_ButtonShowHintSpecial();
        game.WatchInterlude();
        game.Run(1);
        // Watching the interlude adds three hints to the two the player had.
        Assert.Equal("5", game.Scene.LevelScreen.hintCountText.Text);
    }

    [Fact]
    public void A_tap_during_the_win_stands_for_the_tap_to_continue_but_the_solving_tap_does_not()
    {
        using var game = TestGame.InLevel(world: 2, level: 1);
        game.SolveStep();
        Assert.Equal("Awesome!", game.Scene.LevelScreen.ahsantObject.Text);
        // The solving tap must not count as the tap to continue, so after 3 s the finished level
        // still waits.
        game.Run(3);
        Assert.Equal(LevelFinished, game.Level.state);

        game.Continue();
        game.SolveStep();
        // This tap falls within the win of level 2 and is remembered, so level 3 is already in
        // play 0.6 s later.
        game.TapBesideTheBoard();
        game.Run(0.6f);
        Assert.Equal((InGame, 3), (game.Level.state, game.Level.currentLevel.ID));
    }

    [Fact]
    public void The_melody_follows_the_board_forwards_backwards_and_through_a_reset()
    {
        using var game = TestGame.InLevel(world: 12, level: 4);
        var melody = game.Scene.Music.Melody;
        var cells = game.WrongCells;
        // Each pair is a cell's index and the melody position expected after its tap. The second
        // tap on cell 1 takes its block back, and the melody steps back from 2 to 1.
        foreach (var (cell, position) in new[] { (0, 1), (1, 2), (1, 1), (2, 2) })
        {
            game.Tap(cells[cell]);
            game.WaitForBlocks();
            Assert.Equal((0, position), (melody.patternRow, melody.patternIndex));
        }
        game.Level.OnclickResetBlocks(isClickedFromMenu: true);
        // Tapped without waiting for the clear, and still the first note of the pattern.
        game.Tap(cells[3]);
        Assert.Equal((0, 1), (melody.patternRow, melody.patternIndex));

        // Each step of the chapter's last level takes the other of the world's last two rows.
        game.SolveLevel();
        game.Continue();
        game.SolveStep();
        int firstRow = melody.patternRow;
        game.SolveStep();
        // Sorted, because either of the two rows may come first as long as the second step takes
        // the other.
        Assert.Equal([6, 7], new[] { firstRow, melody.patternRow }.Order());
    }

    [Fact]
    public void Blocks_are_hit_on_a_tall_screen_too()
    {
        using var game = TestGame.InLevel(world: 12, level: 5, device: new() { Screen = new(1080, 2340) });
        game.SolveLevel();
        // Level 5 ends a chapter, so solving it on the tall screen must also bring on the
        // chapter's closing camera.
        Assert.True(game.Animation.specialCamActive && game.Level.isChapterFinished);
    }
}
