/*
 * Drives the home screen through swipes, arrows, buttons and finished levels, and checks which
 * world it shows and which level a tap starts. The private AtHome prepares stored progress and
 * skips the guides, while AssertShows requires a home screen at rest whose shown world, stored
 * world and centred button agree. Several cases tap in the middle of an animation, since input
 * must neither get lost nor act on a world that is not yet in place. The swipe recogniser, the
 * drag manager and the older map are also used directly.
 */
using Sonvale.Engine.UI;
using Sonvale.Screens.Home;
using Sonvale.Screens.Home.OlderMap;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Screens.Home;

public class HomeScreenTests
{
    [Theory]
    [InlineData(1, 7, 1, 1)]
    [InlineData(1, 11, 1, 11)]
    [InlineData(5, 3, 1, 3)]
    [InlineData(5, 50, 1, 50)]
    [InlineData(1, 51, 3, 1)]
    [InlineData(5, 51, 12, 12)]
    [InlineData(5, 51, 51, 1)]
    public void A_tap_starts_the_next_level_of_the_first_pass_or_the_replay(
        int world,
        int progress,
        int secondPass,
        int level
    )
    {
        using var game = AtHome(world, progress, () => Progress.SetSecondProgress(world, secondPass));
        game.StartWorld();
        // During the first pass the level is the stored progress, and at 51 it comes from the
        // second pass, starting over at 1 once that is finished too. World 1 also starts at level
        // 1 for a progress of 7 or a replay at 3, but goes on at 11.
        Assert.Equal((world, level), (game.Level.currentWorldID, game.Level.currentLevel.ID));
    }

    [Theory]
    [InlineData(900, -200, 0, 0.2, Swipe.Left)]
    [InlineData(900, 200, 160, 0.2, Swipe.Right)]
    [InlineData(900, 200, 170, 0.2, Swipe.None)]
    [InlineData(900, 100, 0, 0.2, Swipe.None)]
    [InlineData(900, 5, 0, 0.001, Swipe.None)]
    [InlineData(1536, 300, 0, 0.2, Swipe.None)]
    public void Only_a_quick_sideways_stroke_below_the_top_band_is_a_swipe(
        float y,
        float dx,
        float dy,
        double seconds,
        Swipe expected
    )
    {
        var swipes = new SwipeRecognizer();
        swipes.Press(new(500, y), 0);
        // A stroke of 200 px with a drift of 160 passes, and one with 170 does not. 100 px is too
        // short, and so are 5 px however fast. Height 1536 is 0.8 of the 1920 screen and already
        // belongs to the top band.
        Assert.Equal(expected, swipes.Release(new(500 + dx, y + dy), seconds, 1920));
    }

    [Fact]
    public void Swipes_and_arrows_change_the_world_and_a_held_arrow_goes_to_the_end()
    {
        using var game = AtHome(world: 1, level: 20);
        Assert.True(game.HomeScreen.swipeGuide.IsActive);
        // A swipe to the right asks for the world before, and world 1 has none, so the screen
        // stays there.
        game.Swipe(300);
        game.Run(0.5f);
        AssertShows(game, 1);

        game.Swipe(-300);
        // Tapped without waiting for the swipe to settle; both must count, from 1 to 2 to 3.
        game.Tap(game.HomeScreen.NextArrow);
        game.Run(2);
        AssertShows(game, 3);

        // Pressed without a release, so the arrow keeps repeating until the last world, where it
        // disappears.
        game.Runtime.Input.Press(game.HomeScreen.NextArrow.ScreenCenter);
        game.Run(2.5f);
        game.Runtime.Input.Release(game.Runtime.Input.Position);
        game.Step();
        AssertShows(game, 24);
        Assert.False(game.HomeScreen.NextArrow.IsActive);

        // A new launch must restore the shown world and must not bring back the swipe guide.
        game.Relaunch();
        game.WaitForMainScene();
        AssertShows(game, 24);
        Assert.False(game.HomeScreen.swipeGuide.IsActive);
    }

    [Theory]
    [InlineData(1, 1, 50, 2)]
    [InlineData(23, 23, 50, 24)]
    [InlineData(24, 24, 50, 24)]
    [InlineData(5, 1, 50, 6)] // still locked
    [InlineData(3, 9, 50, 4)] // the next one is open already
    [InlineData(3, 4, 51, 4)] // the second pass
    [InlineData(24, 24, 51, 24)]
    public void Finishing_a_world_ends_on_the_next_with_a_home_screen_that_takes_taps(
        int world,
        int unlocked,
        int progress,
        int next
    )
    {
        using var game = AtHome(
            world,
            progress,
            () =>
            {
                GameData.UnlockedWorlds = unlocked;
                // With the second pass at 50, a world whose first pass is finished also starts at
                // level 50, so one solved level ends the world in each case.
                Progress.SetSecondProgress(world, 50);
            }
        );
        game.StartWorld();
        game.SolveLevel();
        game.Continue();
        // Leaves time for the return home, the unlocking and the move to the next world before
        // anything is checked.
        game.Run(6);

        AssertShows(game, next);
        Assert.Equal(0.5f, game.ButtonOf(world).Fill);
        // Neither the finished world nor the next may show a lock, even where the next was locked
        // before, as with world 5 and only one world unlocked.
        Assert.False(game.ButtonOf(world).worldBtnImgLock.IsActive || game.ButtonOf(next).worldBtnImgLock.IsActive);
        Assert.Equal(game.Scene.Worlds.currentWorld.Title, game.ButtonOf(next).worldNameText.Text);
        game.StartWorld();
        Assert.Equal(next, game.Level.currentWorldID);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void Going_back_from_a_world_s_last_level_moves_on_as_the_tap_to_continue_does(int progress, bool byKey)
    {
        using var game = AtHome(world: 3, progress, () => Progress.SetSecondProgress(3, 50));
        // Starts level 50 in each case: from the first pass at progress 50, or from the second
        // pass at 51.
        game.StartWorld();
        game.SolveLevel();
        game.WaitForBlocks();
        if (byKey)
            game.PressEscape();
        else
            game.Level.OnclickBackToMenu();
        // Leaving by Escape or by the back button must not skip the move to world 4.
        game.Run(7);
        AssertShows(game, 4);
    }

    [Theory]
    [InlineData(50)]
    [InlineData(51)]
    public void Impatient_taps_start_the_next_world_only_once_the_home_screen_shows_it(int progress)
    {
        using var game = AtHome(world: 3, progress, () => Progress.SetSecondProgress(3, 50));
        game.StartWorld();
        game.SolveLevel();
        game.Continue();
        // Taps on without a pause until one of them starts a level; the limit of 300 keeps a home
        // screen that never responds from looping forever.
        for (int taps = 0; taps < 300 && !game.Level.Enabled; taps++)
            game.TapBesideTheBoard();
        // The started world must be 4, with its button already at 540, the place where a chosen
        // world rests. A tap let through too early would start world 3 or catch the strip still
        // moving.
        Assert.Equal((4, 540), (game.Level.currentWorldID, game.ButtonOf(4).ScreenCenter.X));
    }

    [Fact]
    public void A_video_opens_a_locked_world_s_preview_and_no_click_gets_in_before_it()
    {
        using var game = AtHome(world: 2, level: 1);
        game.Swipe(-300);
        game.Tap(game.ButtonOf(3).worldPreview);
        // This tap comes right after the one on the preview and must be swallowed, or fast mode
        // would open instead of the level.
        game.Tap(game.HomeScreen.FastModeEntry);
        game.Run(8);
        Assert.Equal((false, true), (game.Fast.Enabled, game.Level.Enabled));
    }

    [Fact]
    public void Fast_mode_is_locked_until_world_1_is_finished()
    {
        using var game = AtHome(world: 1, level: 26);
        // At level 26, 25 of the 50 levels are done, which fills half the ring.
        Assert.Equal(0.5f, game.HomeScreen.FastModeEntry.buttonProgress.FillAmount);
        game.Tap(game.HomeScreen.FastModeEntry);
        game.Run(1);
        Assert.True(game.Animation.panelIsOpen);
        Assert.False(game.Fast.Enabled);
    }

    [Fact]
    public void Every_instrument_can_be_reached_and_the_choice_is_kept_and_dragging_them_changes_no_world()
    {
        using var game = AtHome(world: 2, level: 1);
        var strip = game.HomeScreen.Instruments;
        // Goes from left to right by the buttons' places in the strip, which need not follow the
        // order of the enum.
        foreach (var instrument in Enum.GetValues<Instrument>().OrderBy(each => strip.ButtonOf(each).LocalX))
        {
            game.Tap(strip.ButtonOf(instrument));
            game.Run(0.3f);
            Assert.Equal(instrument, GameData.Instrument);
        }

        // A stroke of 400 px would be long enough to change the world, so the strip has to keep it
        // to itself.
        game.Drag(strip.ScreenCenter, strip.ScreenCenter + new Vector2(400, 0));
        game.Run(1);
        AssertShows(game, 2);

        game.Relaunch();
        game.WaitForMainScene();
        // The rightmost instrument was chosen last, so after the relaunch the strip stands
        // scrolled to it, whatever the drag did before.
        Assert.Equal(-495, game.HomeScreen.Instruments.Content.LocalX);
    }

    [Fact]
    public void After_a_level_the_world_button_counts_up_for_half_a_second()
    {
        using var game = AtHome(world: 3, level: 12);
        game.StartWorld();
        game.SolveLevel();
        game.WaitForBlocks();
        game.PressEscape();
        // Waits for the fade to end, because the count-up is timed from a visible home screen.
        game.RunUntil(() => game.Scene.Worlds.Enabled && !game.Animation.IsFading);
        var button = game.Scene.Home.ButtonOf(3);
        float counting = 0;
        // Each step is a sixtieth of a second. The limit of 2 s turns an animation that never ends
        // into a failed range check instead of an endless loop.
        for (; button.progressAnimation && counting < 2; counting += 1f / 60)
            game.Step();
        Assert.InRange(counting, 0.45f, 0.55f);
        // Twelve finished levels fill 0.12, just as a full first pass of 50 fills 0.5: both passes
        // together make the whole ring.
        Assert.Equal(0.12f, game.ButtonOf(3).Fill, tolerance: 1e-6);
    }

    [Fact]
    public void Only_a_drag_begun_on_the_idle_menu_keeps_its_release_from_starting_the_world()
    {
        using var game = AtHome(world: 4, level: 20);
        game.WaitForHome();
        var worlds = game.Scene.Worlds;
        var taps = new DragManager(game.Scene);
        // Begun while the menu is idle, this counts as a real drag, so the release after it must
        // not start the world.
        taps.OnBeginDrag();
        taps.OnPointerUp();
        game.Run(1);
        Assert.False(game.Level.Enabled);

        worlds.WorldUnlocked();
        Assert.Equal(WorldController.State.WorldChanging, worlds.state);
        // Begun while the world is changing, this drag must not be remembered. The release comes
        // once home is idle again and therefore counts as a tap that starts world 4.
        taps.OnBeginDrag();
        game.WaitForHome();
        taps.OnPointerUp();
        game.RunUntil(() => game.Level.Enabled, timeLimit: 3);
        Assert.Equal(4, game.Level.currentWorldID);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0.3f)]
    public void The_finger_points_at_the_pan_flute_until_it_is_chosen_or_four_taps_are_over(bool choose, float seconds)
    {
        using var game = AtHome(world: 1, level: 1);
        var strip = game.HomeScreen.Instruments;
        // Switched on by hand, since AtHome has skipped the guides.
        strip.GuidePanel.IsActive = true;
        game.Run(1);
        Assert.True(strip.GuidePanel.IsActive);
        if (choose)
            game.Tap(strip.ButtonOf(Instrument.PanFlute));
        // Without a choice the finger is gone 6 s after it appeared; choosing the pan flute
        // removes it within 0.3 s.
        game.Run(seconds);
        Assert.False(strip.GuidePanel.IsActive);
    }

    [Fact]
    public void The_older_map_glides_draws_progress_and_ends_an_unlock()
    {
        using var game = AtHome(world: 2, level: 26);
        var canvas = game.Scene.Add(new Canvas());
        var panel = canvas.Add(new Widget());
        var map = canvas.AddComponent(
            new NewWorlds(game.Scene)
            {
                CanvasParent = canvas,
                worldsPanel = panel,
                currentWorldIndicator = new(),
            }
        );
        map.worldsUIList.AddRange(Enumerable.Range(1, 5).Select(id => panel.Add(new WorldButton(id, () => { }))));
        game.Step();
        map.CreateLines();
        // World 1 is finished and gets the full 345; world 2 has 25 of 50 levels done and gets
        // half of it, 172.5. The worlds beyond get no line.
        Assert.Equal([345, 172.5f], map.worldLineList.Select(line => line.Size.X));

        map.ChangeWorld(5);
        game.Run(1);
        Assert.Equal((5, -3140), (game.CurrentWorld, panel.LocalX));

        game.Animation.BeginWorldFollowUp(stripMovesOn: false, unlocksWorld: true);
        map.ShowUnlockAnimSecondPart(3);
        // The unlock lasts exactly UnlockWorld.Steps steps: the flag still holds after the last of
        // them and drops with the next.
        game.Step(UnlockWorld.Steps);
        Assert.True(game.Animation.isUnlocking);
        game.Step();
        Assert.False(game.Animation.isUnlocking);
    }

    private static WindowlessGame AtHome(int world, int level, Action? prepare = null)
    {
        var game = WindowlessGame.AtHome(() =>
        {
            WindowlessGame.Reach(world, level);
            // Runs after Reach, so a test can overwrite single values of the progress that Reach
            // has set.
            prepare?.Invoke();
        });
        game.SkipGuides();
        return game;
    }

    private static void AssertShows(WindowlessGame game, int world)
    {
        // Positions mean something only at rest, so this comes before the comparison; during a
        // move the button would not be at 540.
        Assert.True(game.IsHomeAtRest);
        Assert.Equal(
            (world, world, 540),
            (game.CurrentWorld, GameData.WorldProgress, game.ButtonOf(world).ScreenCenter.X)
        );
    }
}
