/*
 * Opens the radial menu on the game's screens and checks its buttons, their layout and effects,
 * and how Escape behaves around it. On starts a game at a screen given by name, and IconOf reduces
 * a button to the icon name that the expected values use. Tests toggle the menu, tap or press
 * Escape, then read game.Animation, game.Fast, GameData and the widgets. The menu changes the
 * scale of the screen behind it and pauses a running round, so several tests also check that both
 * are restored.
 */
using Sonvale.Engine.UI;
using Sonvale.FastMode;
using Sonvale.State;

namespace Sonvale.Game.Tests.Screens.Menu;

public class RadialMenuTests
{
    /// <summary>
    /// The icons are joined in the order of MenuButtons, so their order counts as well as their
    /// presence. The Mac has no sign-in button, and the lesson has a way back but no reset.
    /// </summary>
    [Theory]
    [InlineData("home", "haptic sound-and-music hint signed-in ranking cup")]
    [InlineData("home on a Mac", "haptic sound-and-music hint ranking cup")]
    [InlineData("lesson", "haptic sound-and-music hint back")]
    [InlineData("level", "haptic sound-and-music hint reset back")]
    [InlineData("fast menu", "haptic sound-and-music hint back")]
    [InlineData("round", "haptic sound-and-music hint reset back")]
    public void Each_screen_has_its_own_buttons_on_an_even_arc_and_a_click_beside_them_closes_it(
        string screen,
        string icons
    )
    {
        using var game = On(screen);
        (float, float, float) Scales() =>
            (
                game.HomeScreen.pnlWorld.UniformScale,
                game.Level.boardParent.UniformScale,
                game.FastScreen.Menu.UniformScale
            );
        // Taken before the menu opens, so that the comparison at the end shows whether closing
        // restores the scales.
        var scales = Scales();
        game.ToggleMenu();

        var buttons = game.MenuButtons;
        Assert.Equal(icons, string.Join(' ', buttons.Select(IconOf)));
        // Pairs the first button with the last, the second with the last but one, and so on; the
        // two must mirror each other around 0. With five buttons the third meets itself and so has
        // to stand at 0.
        foreach (var (right, left) in buttons.Zip(buttons.AsEnumerable().Reverse()))
        {
            Assert.Equal(right.LocalX, -left.LocalX, tolerance: 0.01f);
            // A tap on a button's centre must find that button, which fails if a neighbour or
            // another widget covers it.
            Assert.Same(right, game.Runtime.Pointer.WidgetAt(right.ScreenCenter));
        }

        game.TapBesideTheBoard();
        game.Settle();
        Assert.False(game.Animation.isMenuOpen);
        Assert.Equal(scales, Scales());
        // A paused round has to go on after closing, and no other screen may start one.
        Assert.Equal(screen == "round", game.Fast.IsRoundRunning);
    }

    [Theory]
    [InlineData("level")]
    [InlineData("fast menu")]
    [InlineData("round")]
    public void The_back_button_leads_home(string screen)
    {
        using var game = On(screen);
        game.ToggleMenu();
        game.Tap(game.MenuScreen.btnBacktoMenu);
        game.WaitForHome();
        Assert.False(game.Animation.isMenuOpen || game.Level.Enabled || game.Fast.Enabled);
        // Leaving through the menu skips the click that closes it, so the scales are checked here
        // again.
        Assert.Equal((1f, 1f), (game.Level.boardParent.UniformScale, game.HomeScreen.pnlWorld.UniformScale));
    }

    [Fact]
    public void The_reset_button_takes_the_blocks_back()
    {
        using var game = On("level");
        // Gives the reset something to take back.
        game.Tap(game.WrongCells[0]);
        game.ToggleMenu();
        game.Choose(game.MenuScreen.btnResetBlocks);
        Assert.Empty(game.PlacedCells);
        Assert.False(game.Animation.isMenuOpen);
    }

    [Fact]
    public void The_switches_go_round_in_their_place_and_are_stored()
    {
        using var game = On("home");
        game.ToggleMenu();
        // The places are noted once and tapped by position from then on, so a switch that moved
        // while changing its icon would be missed.
        var (haptic, sound) = (game.MenuButtons[0].ScreenCenter, game.MenuButtons[1].ScreenCenter);

        (bool, bool, string)[] round =
        [
            (false, false, "sound-off"),
            (true, false, "sound"),
            (false, true, "music"),
            (true, true, "sound-and-music"),
        ];
        foreach (var expected in round)
        {
            game.Tap(sound);
            Assert.Equal(expected, (GameData.SoundOn, GameData.MusicOn, IconOf(game.MenuButtons[1])));
        }
        game.Tap(haptic);
        game.Settle();

        Assert.Equal((false, "haptic-off"), (GameData.Haptic, IconOf(game.MenuButtons[0])));
        // The turn that goes with a switch has to end upright, so a rotation left over after
        // several taps fails.
        Assert.All(game.MenuButtons, button => Assert.Equal(0, button.Rotation));
    }

    [Fact]
    public void The_game_services_button_signs_out_and_in_and_shows_which()
    {
        using var game = On("home");
        game.ToggleMenu();
        // A game at home starts signed in, so the first tap signs out. Shown is read anew for each
        // tap and check, since a change of state may bring another button.
        foreach (var expected in ((bool, bool, string)[])[(false, false, "signed-out"), (true, true, "signed-in")])
        {
            game.Tap(game.MenuScreen.GameServices.Shown!);
            game.Run(1);
            Assert.Equal(
                expected,
                (
                    GameData.GameServicesOn,
                    game.Scene.GameServices.Authenticated,
                    IconOf(game.MenuScreen.GameServices.Shown!)
                )
            );
        }
    }

    [Fact]
    public void The_hint_lesson_opens_the_menu_with_only_the_hints_button_working()
    {
        using var game = TestGame.InLevel(world: 1, level: 3, withGuides: true);
        game.RunUntil(() => game.Animation.isMenuOpen);
        game.Run(1);
        // The lesson opens the menu by itself and locks the other buttons until the player has
        // followed it.
        Assert.Equal([game.MenuScreen.btnShop], game.MenuButtons.Where(button => ((Button)button).Interactable));

        // Closing the menu also ends the lesson. The second toggle opens it again to show that the
        // lock was lifted from the buttons.
        game.ToggleMenu();
        Assert.False(game.Animation.hintTutorialAnim || game.Animation.isMenuOpen);
        game.ToggleMenu();
        Assert.All(game.MenuButtons, button => Assert.True(((Button)button).Interactable));
    }

    [Fact]
    public void A_finished_picture_swaps_the_toggle_for_the_camera_until_the_level_is_left()
    {
        using var game = TestGame.InLevel(world: 6, level: 5);
        var (menu, header) = (game.MenuScreen, game.Scene.LevelScreen.InGameHeader);
        // Noted before the level is solved, because the finished picture moves things; leaving the
        // level must bring both back.
        var places = (menu.ToggleButton.Position, header.Position);
        game.SolveLevel();
        game.Run(1);
        // The camera stands exactly where the toggle was.
        Assert.Equal((false, places.Item1), (menu.ToggleButton.IsActive, menu.CameraButton.Position));

        game.Tap(menu.CameraButton);
        game.RunUntil(() => game.Device.Opened.Count == 1, timeLimit: 3);
        game.PressEscape();
        game.WaitForHome();

        Assert.Equal((true, false), (menu.ToggleButton.IsActive, menu.CameraButton.IsActive));
        Assert.Equal(places, (menu.ToggleButton.Position, header.Position));
    }

    [Fact]
    public void Escape_pauses_and_resumes_a_round_and_does_nothing_in_its_countdown()
    {
        using var game = On("fast menu");
        game.Tap(game.FastScreen.Menu.StartButton);
        // Pressed during the countdown, when it may neither open the menu nor start a fade back.
        game.GoBack();
        Assert.False(game.Animation.isMenuOpen || game.Animation.IsFading);
        game.RunUntil(() => game.Fast.IsRoundRunning);

        game.GoBack();
        Assert.Equal(FastMode_InGame_State.Pause, game.Fast.FastMode_InGame_State);
        game.PressEscape();
        // The second press closes the menu, but the round stays paused until the closing has run
        // its course.
        Assert.False(game.Fast.IsRoundRunning);
        game.Settle();
        Assert.True(game.Fast.IsRoundRunning);
    }

    [Theory]
    [InlineData("level")]
    [InlineData("fast menu")]
    public void Escape_leads_home_and_starts_nothing_else_while_the_screen_fades(string screen)
    {
        using var game = On(screen);
        // Presses Escape again at each turn of the loop while the fade lasts; the first press
        // starts that fade.
        do game.PressEscape();
        while (game.Animation.IsFading);

        // The home screen offers to leave the game as soon as it is there, also while it fades in.
        if (game.Panels.canvasExit.IsActive)
            game.GoBack();
        Assert.False(game.Animation.panelIsOpen);
        game.WaitForHome();
    }

    /// <summary>
    /// The button's Name is a path, and its last part names the icon.
    /// </summary>
    private static string IconOf(Widget button) => Path.GetFileName(button.Name);

    /// <summary>
    /// The caller disposes the game. "fast menu" and "round" both take the default arm; the round
    /// is started afterwards, once the menu has had a second to appear.
    /// </summary>
    private static TestGame On(string screen)
    {
        var game = screen switch
        {
            "home" => TestGame.AtHome(),
            "home on a Mac" => TestGame.AtHome(device: new() { IsApple = true }),
            "lesson" => TestGame.InLevel(world: 1, level: 1),
            "level" => TestGame.InLevel(world: 2, level: 3),
            _ => TestGame.InFastMenu(),
        };
        game.Run(1);
        if (screen == "round")
            game.StartRound();
        return game;
    }
}
