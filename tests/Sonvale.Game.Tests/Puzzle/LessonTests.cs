/*
 * Plays the lessons at the start of the game, mostly in world 1, and checks their texts, guides
 * and resets. One long run takes the whole world with mistakes made on purpose, through Slip; the
 * shorter ones each start a level of their own and interrupt a lesson at an awkward moment. Taps
 * go through the game, and time passes only when a test runs or steps it, so the order of taps and
 * waits decides what is being tested.
 */
using Sonvale.State;
using static Sonvale.Puzzle.InGameController.State;

namespace Sonvale.Game.Tests.Puzzle;

public class LessonTests
{
    [Fact]
    public void The_first_world_can_be_played_through_with_every_kind_of_slip()
    {
        using var game = TestGame.InLevel(world: 1, level: 1, withGuides: true);
        for (int level = 1; level <= 50; level++)
        {
            if (!game.Level.Enabled)
            {
                // A level is entered from outside only once the running animation is over.
                game.RunUntil(() => !game.Animation.isAnimating);
                game.EnterLevel(world: 1, level);
            }
            // The block count guide belongs to level 2 alone and the hint guide to level 3 alone.
            Assert.Equal(
                (level, level == 2, level == 3),
                (game.Level.currentLevel.ID, game.Animation.blockCountTutorial, game.Animation.hintTutorialAnim)
            );
            // Slips start at level 4, so that the guides of levels 2 and 3 run undisturbed.
            if (level > 3)
                Slip(game, level);
            game.SolveLevel(hurried: level % 3 == 0);
            // Levels 3, 6 and so on up to 48 are solved in a hurry and given two steps instead of
            // a tap to continue, so the next round meets a game still busy with the win.
            if (level % 3 == 0)
                game.Step(2);
            else
                game.Continue();
            game.RunUntil(() => !game.Animation.IsFading);
        }
        // Progress 51 is one past the last level and marks the world as finished, which opens
        // world 2 and selects it.
        Assert.Equal(
            (51, 2, 2, Idle),
            (Progress.GetProgressInWorld(1), GameData.UnlockedWorlds, GameData.WorldProgress, game.Level.state)
        );
    }

    [Fact]
    public void A_wrong_block_in_a_lesson_takes_every_block_back()
    {
        using var game = TestGame.InLevel(world: 1, level: 17);
        game.Tap(game.MissingCells[0]);
        game.Tap(game.WrongCells[0]);
        // This tap and the Escape follow the wrong block before its reset is waited for. Neither
        // may leave a block behind or end the lesson.
        game.Tap(game.MissingCells[^1]);
        game.PressEscape();
        game.RunUntil(() => !game.Animation.isTutorialReseting);

        Assert.Empty(game.PlacedCells);
        Assert.Equal((InTutorial, game.MissingCells.Count), (game.Level.state, game.Level.blockRemainCount));
        // Only the fixed blocks keep a second layer, and no cell may stay shrunk from the reset.
        Assert.All(
            game.Level.board.BlockList,
            cell =>
                Assert.Equal((1, cell.IsFixedBlock), (cell.layer1Object!.UniformScale, cell.layer2Object is not null))
        );
    }

    [Fact]
    public void The_back_button_waits_for_a_lessons_reset()
    {
        using var game = TestGame.InLevel(world: 1, level: 17);
        game.Tap(game.WrongCells[0]);
        // Asked for straight after the wrong tap, while the lesson still has its blocks to take
        // back.
        game.Level.OnclickBackToMenu();
        game.RunUntil(() => game.Scene.Worlds.Enabled);
    }

    [Fact]
    public void The_first_lesson_tells_its_texts_in_turn()
    {
        using var game = TestGame.InLevel(world: 1, level: 1);
        var label = game.Scene.LevelScreen.txtTutorial;
        Assert.Equal(Text("KEY_TUT_MIRROR"), label.Text);
        game.Run(5.5f);
        Assert.Equal(Text("KEY_TUT_REFLECT"), label.Text);
        Assert.True(label.Alpha >= 1);
        game.SolveLevel();
        Assert.Equal(Text("KEY_TUT_POST0"), label.Text);
        game.Run(2.1f);
        Assert.EndsWith(Text("KEY_TUT_TAP"), label.Text);

        string Text(string key) => game.Scene.Texts.GetLocalizedValue(key);
    }

    [Fact]
    public void The_no_blocks_left_text_fades_away_with_the_intro_it_replaced()
    {
        using var game = TestGame.InLevel(world: 1, level: 6);
        var label = game.Scene.LevelScreen.txtTutorial;
        // All missing cells but the first, plus one wrong cell, use up the whole block budget
        // while one correct cell stays empty. The list is copied first because taps change which
        // cells are missing.
        foreach (var cell in game.MissingCells.Skip(1).Append(game.WrongCells[0]).ToList())
            game.Tap(cell);
        game.Tap(game.MissingCells[0]);
        Assert.Equal(game.Scene.Texts.GetLocalizedValue("KEY_TUT_NO_MOVES"), label.Text);

        game.Run(8);
        Assert.Equal("", label.Text);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(6)]
    public void However_early_the_hint_lesson_ends_its_button_is_at_rest_and_it_never_returns(float seconds)
    {
        using var game = TestGame.InLevel(world: 1, level: 3, withGuides: true);
        game.Tap(game.MissingCells[0]);
        game.Run(seconds);
        // After 0.2 s the lesson has not yet opened the menu, after 6 s it has. Escape must end
        // the lesson from both states.
        Assert.Equal(seconds > 5, game.Animation.isMenuOpen);
        game.PressEscape();
        Assert.Empty(game.PlacedCells);
        Assert.Equal(0, game.Scene.LevelScreen.HintGroup.LocalY);

        game.SolveLevel();
        game.Continue();
        Assert.False(game.Animation.hintTutorialAnim);
    }

    /// <summary>
    /// Makes a mistake, asks for a hint about it and takes it back. Even levels in ordinary play,
    /// such as 4, use the menu's reset; odd levels and lessons tap the same cell again.
    /// </summary>
    private static void Slip(TestGame game, int level)
    {
        var wrong = game.WrongCells[0];
        game.Tap(wrong);
        game.Run(1);
        game.Tap(game.Scene.LevelScreen.HintButton);
        if (level % 2 == 0 && game.Level.state == InGame)
        {
            game.ToggleMenu();
            game.Choose(game.MenuScreen.btnResetBlocks);
            Assert.Empty(game.PlacedCells);
        }
        else
            game.Tap(wrong);
        game.WaitForBlocks();
        // Refilled each time, so that the last tap has a hint to spend whatever earlier levels
        // used up.
        GameData.Hints = 5;
        game.Tap(game.Scene.LevelScreen.HintButton);
    }
}
