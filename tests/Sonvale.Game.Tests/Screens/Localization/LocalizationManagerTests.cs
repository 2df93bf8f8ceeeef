/*
 * Plays whole games on a simulated device to check how locale, translation tables and the current
 * culture shape the texts on screen. A test sets the Device's Locale, and replaces tables if it
 * needs to, before it builds the TestGame, then reads labels, LocalizationManager lookups or
 * static GameData flags. The using declarations end one game before the next begins. TwoDaysOfPlay
 * serves the culture test: it plays a fixed script under one culture and returns the results as
 * comparable strings.
 */
using System.Globalization;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Screens.Localization;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Screens.Localization;

public class LocalizationManagerTests
{
    /// <summary>
    /// The two pt rows differ by region alone and expect different texts, so the region counts.
    /// "in" is the old ISO code for Indonesian, and sv and POSIX show the fallback to English.
    /// </summary>
    [Theory]
    [InlineData("pt", "BR", "Prévia", false, false)]
    [InlineData("pt", "AO", "Espreitar", false, false)]
    [InlineData("in", "", "Pratinjau", false, false)]
    [InlineData("ar", "EG", "معاينة", true, false)]
    [InlineData("ru", "RU", "Заглянуть", false, true)]
    [InlineData("sv", "SE", "Preview", false, false)]
    [InlineData("POSIX", "", "Preview", false, false)]
    public void The_locale_chooses_the_texts_and_overwrites_the_flags(
        string language,
        string region,
        string preview,
        bool isRtl,
        bool isRussian
    )
    {
        // Both flags start as the opposite of what is expected, so a row passes only if start-up
        // writes them. For ar, IsRTL begins false and must end true; for sv, both begin true and
        // must end false.
        using var game = TestGame.AtHome(
            () => (GameData.IsRTL, GameData.IsRussian) = (!isRtl, !isRussian),
            new Device { Locale = new(language, region) }
        );
        Assert.Equal(
            (preview, isRtl, isRussian),
            (game.Scene.Texts.GetLocalizedValue("HOME_PREVIEW"), GameData.IsRTL, GameData.IsRussian)
        );
    }

    [Fact]
    public void A_script_that_no_font_can_show_gives_English()
    {
        // Unicode assigns no character to U+0378, so a font has no glyph to show for it.
        const string unassignedLetter = "\u0378";
        var device = new Device { Locale = new("ar") };
        // The consent screen and the main scene read separate tables, a .txt with code~text lines
        // and a .json with items, so each needs the letter to force its own fallback.
        device.ReplaceContent("Localization/ar.txt", "GDPR_REJECT~" + unassignedLetter);
        device.ReplaceContent(
            "Localization/arabic.json",
            $$"""{ "items": [{ "key": "HOME_PREVIEW", "value": "{{unassignedLetter}}" }] }"""
        );
        using var game = new TestGame(device);
        var consent = game.WaitForConsentScreen();
        Assert.Equal("Decline", consent.Decline.Text);
        game.Tap(consent.AcceptButton);
        game.WaitForMainScene();
        // The fallback has to reset the direction too: English text with IsRTL still true would be
        // laid out for Arabic.
        Assert.Equal(("Preview", false), (game.Scene.Texts.GetLocalizedValue("HOME_PREVIEW"), GameData.IsRTL));
    }

    [Fact]
    public void A_repeated_key_is_reported_and_ends_the_table()
    {
        var device = new Device();
        // The first A stays "a", the second is refused, and reading stops there. B comes after the
        // repeat, so it is never stored and gives the missing text, although its own entry is well
        // formed.
        device.ReplaceContent(
            "Localization/broken.json",
            """{ "items": [{ "key": "A", "value": "a" }, { "key": "A", "value": "b" }, { "key": "B", "value": "c" }] }"""
        );
        using var game = TestGame.AtHome(device: device);
        var texts = game.Scene.Texts;
        texts.LoadLocalizedText("broken");
        game.ExpectReport("LM101:");
        Assert.Equal(
            ("a", LocalizationManager.missingTextString),
            (texts.GetLocalizedValue("A"), texts.GetLocalizedValue("B"))
        );
    }

    [Fact]
    public void A_long_instrument_name_gains_room_and_stays_under_its_icon()
    {
        using var game = TestGame.AtHome(device: new Device { Locale = new("ru") });
        var strip = game.HomeScreen.Instruments;
        var piano = strip.NameOf(Instrument.Piano);
        // The whistle's label serves as the measure of an ordinary width, and the Russian piano
        // label must be exactly 80 wider.
        Assert.Equal(strip.NameOf(Instrument.Whistle).Size.X + 80, piano.Size.X);
        // Widening a box from one edge would shift its centre, so the label is compared with its
        // icon again.
        Assert.Equal(strip.ButtonOf(Instrument.Piano).ScreenCenter.X, piano.ScreenCenter.X, 0.01f);
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("ru")]
    public void A_long_one_hint_line_gains_room_and_stays_in_the_middle_of_its_card(string language)
    {
        using var game = TestGame.AtHome(device: new Device { Locale = new(language) });
        var (card, text) = (game.Panels.CanvasShop.Canvas_Hints, game.Panels.CanvasShop.oneHintText);
        Assert.Equal(0, text.LocalX);
        // Layout.Size is the space the text takes, and Size is the box around it. The text must
        // leave at least 80 of the card's width free, while the box must have grown to 601 or
        // more.
        Assert.InRange(text.Layout.Size.X, 0, card.Size.X - 80);
        Assert.InRange(text.Size.X, 601, float.MaxValue);
    }

    [Fact]
    public void Persian_writes_the_numbers_that_the_game_puts_in_its_texts_in_its_own_digits()
    {
        using var game = TestGame.InLevel(
            world: 2,
            level: 3,
            () => GameData.Hints = 12,
            new Device { Locale = new("fa") }
        );
        Assert.Equal("۱۲", game.Scene.LevelScreen.hintCountText.Text);
        Assert.EndsWith(" ۱۲", game.Panels.CanvasShop.txtHintHeaderShop.Text);
        // The pattern covers the whole text, so one Latin digit among Persian ones fails. The
        // range [0-9] below matches ASCII digits alone, where \d would match Persian digits as
        // well.
        Assert.Matches("^[۰-۹]+$", game.Scene.LevelScreen.Counter.txtBlockRemainCount.Text);
        Assert.DoesNotMatch("[0-9]", game.Scene.Texts.GetLocalizedValue("ACH_SPEED_SKILL_3_LINE"));
    }

    [Theory]
    [InlineData("en", "Traveller II")]
    [InlineData("hi", "यात्री 2")]
    [InlineData("fa", "جهانگرد ۲")]
    public void Achievement_tiers_are_numbered_the_way_their_script_reads_them(string language, string second)
    {
        using var game = TestGame.AtHome(device: new Device { Locale = new(language) });
        game.Scene.GameServices.ShowAchievementsUI();
        game.Run(1);
        Assert.Contains(second, game.Runtime.Root.Descendants().OfType<Label>().Select(label => label.Text));
    }

    [Theory]
    [InlineData("zh", "第1关")]
    [InlineData("fa", "مرحلهٔ ۱")]
    [InlineData("en", "Level 1")]
    public void A_translation_puts_the_level_number_where_its_language_has_it(string language, string level)
    {
        using var game = TestGame.InFastMenu(device: new Device { Locale = new(language) });
        game.StartRound();
        Assert.Equal(level, game.FastScreen.Header.levelText.Text);
    }

    [Fact]
    public void The_headphone_line_is_near_the_middle_in_every_language() =>
        Assert.All(
            Language.All,
            language =>
            {
                using var game = new TestGame(TextTour.DeviceFor(language));
                var row = LocalizationManager.instance!.Anchors.headphonePanel!;
                var (picture, text) = ((Widget)row.Children[0], (Label)row.Children[1]);
                // The direction in which the row is read: 1 from left to right, -1 when the text
                // is aligned to the right and the picture stands on its right.
                float onward = text.Alignment == TextAnchor.MiddleRight ? -1 : 1;
                float start = picture.ScreenCenter.X - onward * picture.Size.X / 2;
                // The far end of the written text, not of its box. With a centre of 500, a box of
                // 400 and a text of 300, it is 500 + (300 - 200) = 600 from left to right and 400
                // the other way.
                float end = text.ScreenCenter.X + onward * (text.Layout.Size.X - text.Size.X / 2);
                // The middle of the row minus the middle of the screen. On a screen 1000 wide, a
                // row from 420 to 600 gives (1020 - 1000) / 2 = 10.
                Assert.InRange((start + end - game.Runtime.Screen.X) / 2, -30, 30);
            }
        );

    /// <summary>
    /// Each row plays the script twice and compares the two lists item by item, so play itself must
    /// be repeatable: a random or real-time value in a label or preference would fail here too.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    [InlineData("ar-SA")]
    public void Decimal_commas_a_dotless_i_and_other_calendars_change_nothing(string culture) =>
        Assert.Equal(TwoDaysOfPlay(CultureInfo.InvariantCulture), TwoDaysOfPlay(new CultureInfo(culture)));

    /// <summary>Everything that is stored and written on the screen after a level, a night and a round of fast mode.</summary>
    private static List<string> TwoDaysOfPlay(CultureInfo culture)
    {
        var before = CultureInfo.CurrentCulture;
        // Set before the game is built so that start-up runs under it as well, and restored in the
        // finally block so that a failure does not leave it to later tests.
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var game = TestGame.InLevel(world: 2, level: 3, () => TestGame.Reach(world: 2, level: 3));
            game.SolveLevel();
            // The clock moves before the relaunch, so the second launch falls on the next day and
            // the login counts below become 1 and 2.
            game.Device.Clock.Advance(TimeSpan.FromDays(1));
            game.Relaunch();
            game.WaitForMainScene();
            game.EnterFastMode();
            game.StartRound();
            game.PlayFast(stepsPerTap: 20, taps: 30);
            game.RunUntil(() => game.FastScreen.Revive.IsActive, timeLimit: 120);

            Assert.Equal((1, 2), (GameData.DailyLogin, GameData.TotalDaysLoged));
            var store = game.Device.Preferences;
            // Ordinal order and invariant formatting keep this listing itself free of the culture,
            // so a difference comes from what the game stored or wrote.
            return
            [
                .. store
                    .Keys.Order(StringComparer.Ordinal)
                    .Select(key =>
                        FormattableString.Invariant(
                            $"{key} {store.GetInt(key)} {store.GetFloat(key)} {store.GetString(key)}"
                        )
                    ),
                .. game.Scene.Descendants().OfType<Label>().Select(label => label.Text),
            ];
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
