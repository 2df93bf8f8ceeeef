/*
 * Plays first and later launches: the consent screen with its language and layout, the stored
 * answer, and the way on to the main scene. A new TestGame has no answer yet and waits in
 * StartUpScene, while Relaunch keeps what was stored, so an answered launch goes on by itself.
 * Tests tap through ConsentScreen and then read Runtime.Scene, HasConsent and GameData. The last
 * test calls IdiomData.ParseFile directly.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Scenes;
using Sonvale.Screens.Consent;
using Sonvale.State;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Screens.StartUp;

public class StartUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_answer_is_stored_leads_home_and_is_not_asked_for_again(bool accepts)
    {
        using var game = new TestGame();
        var consent = game.WaitForConsentScreen();
        game.Tap(accepts ? consent.AcceptButton : consent.DeclineButton);
        // After the tap the start-up scene stays for a moment: it is still there at 1 second and
        // gone by 1.2.
        game.Run(1);
        Assert.IsType<StartUpScene>(game.Runtime.Scene);
        game.Run(0.2f);
        Assert.IsType<MainScene>(game.Runtime.Scene);
        Assert.Equal((accepts, true), (ConsentScreen.HasConsent, GameData.IsFirstLoad));

        game.Relaunch();
        // Nothing is tapped this time, so reaching the main scene within half a second shows that
        // the question was skipped.
        game.RunUntil(() => game.Runtime.Scene is MainScene, timeLimit: 0.5f);
        Assert.Equal((accepts, false, 2), (ConsentScreen.HasConsent, GameData.IsFirstLoad, GameData.SessionCount));
    }

    [Fact]
    public void A_later_launch_goes_home_without_a_splash_and_a_slow_one_shows_it()
    {
        using var game = new TestGame();
        Assert.True(Splash(game).IsActiveInScene);
        game.Tap(game.WaitForConsentScreen().AcceptButton);
        game.WaitForMainScene();

        game.Relaunch();
        // Goes one step at a time, so a splash that flashed up for a single frame would be caught.
        while (game.Runtime.Scene is not MainScene)
        {
            Assert.False(game.Runtime.Scene is StartUpScene && Splash(game).IsActiveInScene);
            game.Step();
        }

        game.Relaunch();
        // The stall makes the launch slow, and the splash then appears although the answer is
        // already stored.
        game.Stall(1);
        game.Step();
        Assert.True(Splash(game).IsActiveInScene);

        // The splash is the parent of the consent panel. The cast holds only in StartUpScene,
        // which is why the loop above tests the scene first.
        static SceneObject Splash(TestGame game) => ((StartUpScene)game.Runtime.Scene!).ConsentPanel.Parent!;
    }

    /// <summary>
    /// Hindi and Japanese have fixed widths. Spanish is reckoned by length, with 18 a letter for
    /// the first two links and 20 for the third: 18 letters give 324, 22 give 396 and 8 give 160.
    /// </summary>
    [Theory]
    [InlineData("hi", 212, 260, 240)]
    [InlineData("ja", 200, 480, 160)]
    [InlineData("es", 18 * 18, 18 * 22, 20 * 8)]
    public void The_consent_links_are_underlined_by_script_or_by_their_length(
        string language,
        float terms,
        float privacy,
        float decline
    )
    {
        using var game = new TestGame(new Device { Locale = new(language) });
        var consent = game.WaitForConsentScreen();
        Assert.Equal(
            (terms, privacy, decline),
            (consent.LineTerms.Size.X, consent.LinePrivacy.Size.X, consent.LineDecline.Size.X)
        );
    }

    [Fact]
    public void A_script_with_faces_of_its_own_sets_the_heading_light_and_the_links_heavy()
    {
        using var game = new TestGame(new Device { Locale = new("hi") });
        var consent = game.WaitForConsentScreen();
        Assert.Equal(
            [300, 400, 600, 600, 300, 600],
            new[]
            {
                consent.Title,
                consent.Subtext,
                consent.Terms,
                consent.Privacy,
                consent.Accept,
                consent.Decline,
            }.Select(label => label.Font.Weight)
        );
        Assert.All([consent.Title, consent.Decline], label => Assert.Equal("Hindi", label.Font.Face));
    }

    [Fact]
    public void Consent_that_was_never_given_is_waited_for_at_every_launch()
    {
        using var game = new TestGame();
        game.Run(15);
        game.PressEscape();
        Assert.IsType<StartUpScene>(game.Runtime.Scene);

        game.Relaunch();
        var consent = game.WaitForConsentScreen();
        game.Tap(consent.TermsLink);
        game.Tap(consent.PrivacyLink);

        // Reading the terms and the privacy text does not count as an answer.
        Assert.False(ConsentScreen.HasConsent);
        Assert.Equal(["terms.html", "privacy.html"], game.Device.Opened.Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("de", "DE", null, "de")]
    [InlineData("pt", "BR", null, "pt_BR")]
    [InlineData("de", "DE", "fr", "fr")]
    [InlineData("sw", "KE", null, "en")]
    public void The_consent_language_is_the_stored_one_else_the_systems_else_English(
        string language,
        string region,
        string? stored,
        string expected
    )
    {
        var device = new Device { Locale = new(language, region) };
        // Each table holds one text, its own name, which the title then shows, so the title tells
        // which table was used. The other codes are absent and give "?".
        foreach (string table in (string[])["en", "de", "fr", "pt_BR"])
            device.ReplaceContent($"Localization/{table}.txt", $"GDPR_TERMS~{table}");
        if (stored is not null)
            device.Preferences.SetString("Language", stored);
        using var game = new TestGame(device);

        var consent = game.WaitForConsentScreen();

        Assert.Equal((expected, "?"), (consent.Title.Text, consent.Decline.Text));
    }

    /// <summary>
    /// Codes lose their spaces and capitals, so "A_ B" and "a_b" are the same and the first text
    /// wins. A tilde within a text stays, but the second one in "C~~text" is dropped. "D~" has no
    /// text and the last line no tilde, so both are skipped.
    /// </summary>
    [Fact]
    public void A_consent_table_keeps_the_first_text_of_a_code_and_skips_lines_without_one() =>
        Assert.Equal(
            new() { ["a_b"] = "first ~ one", ["c"] = "text" },
            IdiomData.ParseFile("A_ B~first ~ one\r\na_b~second\r\n\r\nC~~text\nD~\r\nno tilde")
        );
}
