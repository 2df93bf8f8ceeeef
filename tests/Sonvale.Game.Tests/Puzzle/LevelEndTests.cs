/*
 * Checks what finishing a level leaves behind: the progress of both passes, unlocked worlds, the
 * rating countdown, reported events and speed awards. Most cases put the stored progress in place,
 * solve a level in a running game and compare the stored values before or after the tap to
 * continue. A progress of 51 means that a pass of 50 levels is finished, and only then does the
 * second pass count. The speed awards are checked on SpeedSkills alone, with time fed in by hand.
 */
using Sonvale.Puzzle;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Puzzle;

public class LevelEndTests
{
    [Theory]
    [InlineData(3, 7, 7, 1, 8, 1, 3)]
    [InlineData(3, 3, 12, 1, 12, 1, 3)]
    [InlineData(3, 19, 51, 19, 51, 20, 3)]
    [InlineData(3, 19, 51, 20, 51, 20, 3)]
    [InlineData(5, 50, 50, 1, 51, 1, 6)]
    [InlineData(5, 50, 51, 50, 51, 51, 6)]
    [InlineData(24, 50, 50, 1, 51, 1, 24)]
    public void Only_the_next_level_of_a_pass_moves_its_progress(
        int world,
        int level,
        int first,
        int second,
        int firstAfter,
        int secondAfter,
        int worldAfter
    )
    {
        // The callback sets both passes apart from the level being played, so a level can be a
        // replay. Level 3 with progress 12 leaves 12; level 19 with the first pass at 51 and the
        // second at 19 moves only the second, to 20.
        using var game = TestGame.InLevel(
            world,
            level,
            () =>
            {
                Progress.SetProgress(world, first);
                Progress.SetSecondProgress(world, second);
            }
        );
        game.SolveLevel();
        Assert.Equal(
            (firstAfter, secondAfter),
            (Progress.GetProgressInWorld(world), Progress.GetSecondProgressInWorld(world))
        );
        // Finishing either pass of world 5 leads to world 6, while world 24 is the last and stays
        // at 24.
        Assert.Equal((worldAfter, worldAfter), (GameData.WorldProgress, GameData.UnlockedWorlds));
        game.Continue();
        Assert.Equal(level == 50, game.Scene.Worlds.Enabled);
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(3, 5)]
    [InlineData(5, 50)]
    public void A_level_is_stored_in_the_step_that_solves_it_and_not_before(int world, int level)
    {
        using var game = TestGame.InLevel(world, level);
        game.SolveAllButOneBlock();
        Assert.Equal(level, Progress.GetProgressInWorld(world));

        // The last missing block solves the level. Progress has to be stored while the win
        // animation still runs, so that leaving during it loses nothing.
        game.Tap(game.MissingCells[0]);

        Assert.True(game.Scene.WinAnimations.winAnimGeneral);
        Assert.Equal(level + 1, Progress.GetProgressInWorld(world));
        Assert.Equal(level == 50 ? world + 1 : world, GameData.UnlockedWorlds);
        game.WaitForWinToEnd();
        game.Continue();
        // Continuing must not count the level a second time: level 7 still reads 8.
        Assert.Equal(level + 1, Progress.GetProgressInWorld(world));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(-7, 1, 1)]
    [InlineData(9999, 60, 51)]
    public void Stored_progress_out_of_range_reads_as_the_nearest_level_and_the_world_plays(
        int stored,
        int secondStored,
        int read
    )
    {
        using var game = TestGame.AtHome(() =>
        {
            // Reach writes valid progress first; the raw values then replace it under world 2's
            // own keys, past any check made by the setters.
            TestGame.Reach(2, 1);
            GameData.Preferences.SetInt("GAPW2", stored);
            GameData.Preferences.SetInt("GASPW2", secondStored);
        });

        // 0 and -7 read as 1, and 9999 reads as 51, the value of a finished pass.
        Assert.Equal(read, Progress.GetProgressInWorld(2));
        Assert.InRange(Progress.GetSecondProgressInWorld(2), 1, Progress.Finished);
        Assert.InRange(Progress.TotalLevelPlayed(), 0, Progress.WorldCount * Progress.LevelsPerWorld);
        game.StartWorld();
        Assert.True(game.Level.Enabled);
        Assert.Equal(2, game.Level.currentWorldID);
    }

    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(4, 5, 1)]
    [InlineData(1, 5, 1)]
    [InlineData(2, 50, 0)]
    public void The_end_of_a_chapter_brings_the_rating_prompt_nearer(int world, int level, int nearer)
    {
        using var game = TestGame.InLevel(world, level);
        game.SolveLevel();
        // Set between the win and the tap to continue, so what is measured is the change that
        // Continue makes. Level 5 ends a chapter and takes one off, level 4 does not, and neither
        // does level 50, the last of its world.
        GameData.Rate_VIPVersion = 5;
        game.Continue();
        Assert.Equal(5 - nearer, GameData.Rate_VIPVersion);
    }

    [Fact]
    public void The_rating_panels_answer_restarts_the_countdown()
    {
        using var game = TestGame.AtHome();
        (GameData.RemoteConfig_Rate_MaybeLater, GameData.RemoteConfig_Rate_NoThanks) = (4, 500);
        // Answer 1 gives a fixed 1000, answers 2 and 3 take the two configured values 4 and 500,
        // and 7, which is none of the three, gives 11.
        foreach (var (answer, countdown) in new[] { (1, 1000), (2, 4), (3, 500), (7, 11) })
        {
            game.Level.SetRateRatio(answer);
            Assert.Equal(countdown, GameData.Rate_VIPVersion);
        }
    }

    [Theory]
    [InlineData(1, 7, "level_completed_7")]
    [InlineData(5, 50, "level_completed_250")]
    public void The_reports_name_the_finished_level_however_quickly_the_next_one_comes(
        int world,
        int level,
        string completed
    )
    {
        // Starting at 360 s of earlier play makes the play time events due within this short run.
        using var game = TestGame.InLevel(world, level, device: WithPlayTime(minutes: 6));
        game.Run(1);
        game.SolveLevel(hurried: true);
        // By now the next level may have begun, yet the event must carry the world and level that
        // were finished.
        game.Run(1);

        string[] events = File.ReadAllLines(Path.Combine(game.Device.Folder, "events.jsonl"));
        Assert.Contains($"\"world_{world}level_{level}\"", Assert.Single(events, line => line.Contains("level_end")));
        // The completed count runs across worlds: level 50 of world 5 is 4 * 50 + 50 = 250.
        Assert.Single(events, line => line.Contains($"\"{completed}\""));
        Assert.Equal(2, events.Count(line => line.Contains("spent_minutes_")));

        static Device WithPlayTime(int minutes)
        {
            var device = new Device();
            device.Preferences.SetFloat("analytics_total_gameplay_time", minutes * 60);
            return device;
        }
    }

    [Fact]
    public void The_back_button_during_the_win_keeps_the_progress_and_goes_home()
    {
        using var game = TestGame.InLevel(world: 2, level: 1);
        game.SolveStep();
        // Pressed straight after the solving step, with no wait for the win to end.
        game.Level.OnclickBackToMenu();
        game.Run(4);
        Assert.Equal(
            (true, InGameController.State.Idle, 2),
            (game.Scene.Worlds.Enabled, game.Level.state, Progress.GetProgressInWorld(2))
        );
    }

    [Fact]
    public void A_preview_stores_nothing_and_ends_at_home()
    {
        using var game = TestGame.AtHome();
        // The preview is loaded directly here, so the home screen has to be switched off by hand
        // first.
        game.Scene.Worlds.DisableWorldController();
        game.Level.LoadInGamePreview(7);
        game.SolveLevel();
        game.Continue();
        // World 7 still reads as level 1 and no world is unlocked, although a level of it was
        // solved.
        Assert.Equal(
            (true, 1, 1),
            (game.Scene.Worlds.Enabled, Progress.GetProgressInWorld(7), GameData.UnlockedWorlds)
        );
    }

    // Five blocks within 3 s, ten within 5 s and twenty within 10 s, the limit itself included; each window starts
    // afresh once it has paid.
    [Theory]
    [InlineData(0.5f, 4, "")]
    [InlineData(0.5f, 5, "1")]
    [InlineData(0.5f, 10, "112")]
    [InlineData(0.5f, 20, "1121123")]
    [InlineData(0.625f, 20, "")]
    [InlineData(0.55f, 20, "1111")]
    public void Each_speed_is_earned_by_so_many_blocks_within_so_many_seconds(float interval, int blocks, string levels)
    {
        string earned = "";
        var skills = new SpeedSkills(skill => earned += skill.Level);
        for (int block = 0; block < blocks; block++)
        {
            // The wait before a block counts towards its window. Five blocks at 0.625 s take 3.125
            // s and earn nothing; at 0.55 s they take 2.75 s and earn level 1, but ten take 5.5 s
            // and miss level 2.
            skills.Advance(interval);
            skills.CountCorrectBlock();
        }
        // At 0.5 s each limit is met exactly: block 5 earns 1, block 10 earns 1 and 2, block 15
        // earns 1, and block 20 earns 1, 2 and 3, which gives 1121123.
        Assert.Equal(levels, earned);
    }

    [Fact]
    public void Speed_is_earned_by_a_sliding_window_that_a_slip_empties()
    {
        var earned = new List<int>();
        var skills = new SpeedSkills(skill => earned.Add(skill.Level));
        // Five blocks, but the 9 s before the first make their window 11 s long.
        Place(9, 0.5f, 0.5f, 0.5f, 0.5f);
        skills.Interrupt();
        Place(9, 0.5f, 0.5f, 0.5f, 0.5f);
        Assert.Empty(earned);
        // The window slides past the 9 s: four gaps of 0.5 s and one of 1 s are exactly 3 s and
        // pay once. The block after 0.25 s already belongs to a new window.
        Place(1, 0.25f);
        Assert.Equal([1], earned);

        void Place(params float[] intervals)
        {
            foreach (float seconds in intervals)
            {
                skills.Advance(seconds);
                skills.CountCorrectBlock();
            }
        }
    }
}
