/*
 * Plays the panels of a running game: what Escape closes, when the question about leaving appears,
 * and how hints are counted, offered and earned. Tests open panels through game.Animation or by
 * tapping, then read its flags, the IsActive state of the panels and GameData. Timing is part of
 * most cases: a few calls of Step leave the game in the middle of a fade or slide, while Settle
 * and Run give it time to finish.
 */
using Sonvale.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.Screens.Menu;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Screens.Menu;

public class PanelTests
{
    [Fact]
    public void Escape_at_home_offers_to_leave_and_only_yes_ends_the_game()
    {
        using var game = TestGame.AtHome();
        game.WaitForHome();
        // The first press opens the question and the second takes it back, so two presses in a row
        // must not quit.
        game.GoBack();
        game.GoBack();
        Assert.False(game.Animation.panelIsOpen);

        game.GoBack();
        game.Choose(game.Panels.ExitNo);
        // No closes the panel and leaves the game running; the same question is then opened again
        // for Yes.
        Assert.False(game.Animation.panelIsOpen || game.Runtime.IsQuitting);

        game.GoBack();
        game.Tap(game.Panels.ExitYes);
        Assert.True(game.Runtime.IsQuitting);
    }

    [Fact]
    public void Escape_offers_to_leave_also_during_the_flash_between_worlds()
    {
        using var game = TestGame.AtHome();
        game.WaitForHome();
        game.Tap(game.HomeScreen.NextArrow);
        game.Step(3);
        // Proves that the press below lands within the flash; had the fade ended already, the test
        // would show nothing about it.
        Assert.True(game.Animation.IsFading);
        game.PressEscape();
        Assert.True(game.Panels.canvasExit.IsActive);
    }

    [Fact]
    public void Escape_starts_no_second_change_of_screen_while_a_level_fades_home()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        game.PressEscape();
        game.Step(3);
        // The first press began the fade home, and this one comes three steps into it. It must
        // neither start another change nor bring up the question about leaving on arrival.
        game.PressEscape();
        game.RunUntil(() => !game.Animation.IsFading);
        Assert.True(game.Scene.Worlds.Enabled);
        Assert.False(game.Level.Enabled || game.Panels.canvasExit.IsActive);
    }

    [Fact]
    public void Escape_closes_one_panel_a_press_from_the_top_and_none_lets_the_menu_open()
    {
        using var game = TestGame.InLevel(world: 2, level: 3);
        var panels = game.Panels;
        game.Animation.ShowHintSpecialOfferLarge();
        // The menu is asked for while an offer is already open. It has to stay closed, or it would
        // appear once the last panel is gone, which the final assertion rules out.
        game.Scene.Menu.OnToggleMenuClicked();
        game.Animation.ShowShopPanel(default);
        game.Animation.ShowMessagePanel("Hello", isError: false);
        game.Animation.ShowCrossPromotion();
        game.Settle();

        // From the top down, which is the reverse of the order in which they were opened.
        PanelCanvas[] order =
        [
            panels.canvasCrossPromo,
            panels.canvasMessageBox,
            panels.CanvasShop,
            panels.canvasHintSpecialOfferLarge,
        ];
        for (int closed = 1; closed <= order.Length; closed++)
        {
            Assert.True(game.Animation.panelIsOpen);
            game.GoBack();
            // After n presses exactly the first n panels are gone. After one press the message
            // box, the shop and the offer remain.
            Assert.Equal(order[closed..], order.Where(panel => panel.IsActive));
        }
        Assert.False(game.Animation.panelIsOpen || game.Animation.isMenuOpen || game.Animation.IsFading);
    }

    [Fact]
    public void Escape_ends_the_hint_tutorial_after_the_panels_over_it_and_before_those_under_it()
    {
        using var game = TestGame.InLevel(world: 1, level: 3, withGuides: true);
        game.Run(1);
        Assert.True(game.Animation.hintTutorialAnim);
        // The offer opens after the tutorial has begun and yet lies under it, while the shop lies
        // over it. Escape therefore follows the layers, not the order of opening: shop, tutorial,
        // offer.
        game.Animation.ShowHintSpecialOfferLarge();
        game.Animation.ShowShopPanel(default);
        game.Settle();

        game.GoBack();
        Assert.Equal((false, true, true), Shown());
        game.GoBack();
        Assert.Equal((false, false, true), Shown());
        game.GoBack();
        Assert.Equal((false, false, false), Shown());

        (bool Shop, bool Tutorial, bool Offer) Shown() =>
            (
                game.Panels.CanvasShop.IsActive,
                game.Animation.hintTutorialAnim,
                game.Panels.canvasHintSpecialOfferLarge.IsActive
            );
    }

    [Fact]
    public void The_text_tour_stops_at_every_panel()
    {
        HashSet<string>? unseen = null;
        foreach (var (_, game) in TextTour.In(Language.English).Where(stop => stop.Game.Runtime.Scene is MainScene))
        {
            // The list of panels is taken at the first stop in the main scene, and each stop
            // strikes off those it shows. Without such a stop the set would stay null and the
            // final assertion would fail as well.
            unseen ??= [.. game.Panels.Rows.Select(row => row.View.Name)];
            unseen.ExceptWith(game.Panels.Rows.Where(row => row.View.IsActive).Select(row => row.View.Name));
        }
        Assert.Empty(unseen!);
    }

    [Fact]
    public void A_message_that_comes_while_the_last_one_leaves_stays_and_lands_in_the_middle()
    {
        using var game = TestGame.AtHome();
        game.Animation.ShowMessagePanel("First", isError: false);
        game.Settle();
        game.Tap(game.Panels.MessageOk);
        // Ten steps leave the first message still on its way out when the second arrives.
        game.Step(10);
        game.Animation.ShowMessagePanel("Second", isError: false);
        game.Stall(0.5f);
        game.Run(1);
        // The leaving slide must not go on moving or close the new message, so the body has to
        // rest at exactly 0.
        Assert.Equal((true, 0f), (game.Animation.messageBoxIsOpen, game.Panels.canvasMessageBox.Body.LocalY));
    }

    /// <summary>
    /// A negative count is raised to 0 and stored that way. 10000 is the last count written in
    /// digits; from 10001 on the sign for infinity is shown, while the stored number stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, "0", "No hints left")]
    [InlineData(10_000, 10_000, "10000", "Hints left: 10000")]
    [InlineData(10_001, 10_001, "∞", "Hints left: ∞")]
    public void The_hint_count_is_shown_in_the_level_and_in_the_panel(
        int stored,
        int kept,
        string counter,
        string header
    )
    {
        using var game = TestGame.AtHome(() => GameData.Hints = stored);
        Assert.Equal(
            (kept, counter, header),
            (GameData.Hints, game.Scene.LevelScreen.hintCountText.Text, game.Panels.CanvasShop.txtHintHeaderShop.Text)
        );
    }

    [Fact]
    public void Without_hints_the_bulb_opens_the_panel_where_a_whole_interlude_earns_one()
    {
        using var game = TestGame.InLevel(world: 2, level: 3, () => GameData.Hints = 0);
        var shop = game.Panels.CanvasShop;
        game.Run(2);
        game.Choose(game.Scene.LevelScreen.HintButton);

        game.Tap(shop.Watch);
        // An interlude broken off earns nothing, so the count is still 0 before the second try.
        game.WatchInterlude(toTheEnd: false);
        Assert.Equal(0, GameData.Hints);
        game.Run(2);
        game.Tap(shop.Watch);
        game.WatchInterlude();
        game.Choose(shop.Close);

        Assert.Equal(
            (1, "1", false),
            (GameData.Hints, game.Scene.LevelScreen.hintCountText.Text, game.Animation.panelIsOpen)
        );
        // The press on the bulb is not carried out late: the earned hint stays unspent and no
        // block is placed.
        Assert.Empty(game.PlacedCells);
    }

    [Fact]
    public void A_declined_hint_offer_stays_small_for_twenty_seconds_and_comes_back_to_the_same_place()
    {
        using var game = TestGame.InLevel(world: 2, level: 3, () => GameData.Hints = 5);
        var small = game.Panels.canvasHintSpecialOfferSmall;
        void Decline()
        {
            game.Animation.ShowHintSpecialOfferLarge();
            game.Settle();
            game.Choose(game.Panels.canvasHintSpecialOfferLarge.Close);
            game.Settle();
        }

        Decline();
        // Taken while the menu is closed, because opening it moves the button 162 to the left. The
        // second offer must return to this place, not to the shifted one.
        var place = small.Button.Position;
        game.ToggleMenu();
        Assert.Equal(place.X - 162, small.Button.Position.X);
        // Nineteen seconds fall short of the limit, and the further one and a half pass it.
        game.Run(19);
        Assert.True(small.IsActive);
        game.Run(1.5f);
        Assert.False(small.IsActive);
        game.ToggleMenu();

        Decline();
        Assert.Equal(place, small.Button.Position);
        game.Tap(small.Button);
        game.WatchInterlude();
        game.Run(1);
        // The interlude adds three hints to the five at the start, and the small button goes away
        // once used.
        Assert.Equal((8, false), (GameData.Hints, small.IsActive));
    }

    [Fact]
    public void The_pan_flutes_description_alone_leaves_its_guide_behind()
    {
        using var game = TestGame.AtHome();
        // Description 0 comes first, so that its check does not meet a guide left behind by 2.
        foreach (int description in (int[])[0, 2])
        {
            game.Animation.ShowUnlockDescPanel(description);
            game.Settle();
            game.Choose(game.Panels.UnlockOk);
            Assert.Equal(description == 2, game.Scene.Instruments.GuidePanel.IsActive);
        }
    }
}
