using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Consent;
using Sonvale.Screens.Errors;
using Sonvale.Screens.StartUp;
using Sonvale.Services;
using Sonvale.State;

namespace Sonvale.Scenes;

/// <summary>The first scene: the game's name over a valley at dusk, and the consent screen until it has been answered.</summary>
public sealed class StartUpScene : SceneObject
{
    private const float SecondsBeforeSplash = 1;

    public StartUpScene(GameSetup setup, LaunchServices services)
        : base("Start-up scene")
    {
        var errors = AddComponent(new ErrorController { pnlError = Add(new ErrorPanel()) });
        var texts = AddComponent(new Screens.Localization.LocalizationManager(errors));

        var camera = Add(new Camera());
        var valley = Add(
            new Sprite("Valley")
            {
                Material = new("Shaders/valley"),
                Components =
                {
                    new BackgroundView(camera) { TopColor = Color.Hex(0x120e36), BottomColor = Color.Hex(0xf0687a) },
                },
            }
        );

        var wordmark = new Wordmark(width: 720) { AnchoredPosition = new(0, 660) };
        var headphoneLine = new Widget("Headphone line")
        {
            Anchors = Anchors.Bottom,
            AnchoredPosition = new(0, Runtime.StandardScreen.Y / 2),
            Alpha = 0,
            Children =
            {
                new Image
                {
                    Picture = Icons.Named("headphones"),
                    Size = new(92),
                    AnchoredPosition = new(-232, -842),
                },
                new LocalizedLabel("SPLASH_HEADPHONES")
                {
                    Size = new(920, 80),
                    AnchoredPosition = new(296, -846),
                    FontSize = 42,
                    Alignment = TextAnchor.MiddleLeft,
                    Font = Font.Medium,
                },
            },
        };
        texts.Anchors = new() { headphonePanel = headphoneLine };
        ConsentPanel = new(setup.Services.Links) { AnchoredPosition = new(0, -30) };
        var splash = Add(new Canvas("Splash") { Children = { wordmark, headphoneLine, ConsentPanel } });
        if (GameData.IsConsentAnswered)
            ShowOnlyIfSlow(valley, splash);

        // The main scene is built with this one, which a launch does while the window opens, rather than between the
        // first frames.
        var loader = AddComponent(new SplashLoader(services, ConsentPanel, new MainScene(setup)));
        AddComponent(new SplashAnimation(wordmark.Gilding, headphoneLine, loader, errors));
    }

    public ConsentPanel ConsentPanel { get; }

    /// <summary>
    /// A later launch goes home as soon as the home screen is ready, with no splash in between, unless getting ready
    /// takes long enough for a player to wonder whether the game has started.
    /// </summary>
    private void ShowOnlyIfSlow(params SceneObject[] parts)
    {
        foreach (var part in parts)
            part.IsActive = false;
        float waited = 0;
        AddComponent(
            new EveryStep(time =>
            {
                if ((waited += time.Delta) < SecondsBeforeSplash || parts[0].IsActive)
                    return;
                foreach (var part in parts)
                    part.IsActive = true;
            })
        );
    }
}
