using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Consent;
using Sonvale.Screens.Errors;
using Sonvale.Screens.StartUp;
using Sonvale.Services;

namespace Sonvale.Scenes;

/// <summary>The first scene: the game's name over a valley at dusk, and the consent screen until it has been answered.</summary>
public sealed class StartUpScene : SceneObject
{
    public StartUpScene(GameSetup setup, LaunchServices services)
        : base("Start-up scene")
    {
        var errors = AddComponent(new ErrorController { pnlError = Add(new ErrorPanel()) });
        var texts = AddComponent(new Screens.Localization.LocalizationManager(errors));

        var camera = Add(new Camera());
        Add(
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
        Add(new Canvas("Splash") { Children = { wordmark, headphoneLine, ConsentPanel } });

        var loader = AddComponent(new SplashLoader(setup, services, ConsentPanel));
        AddComponent(new SplashAnimation(wordmark.Gilding, headphoneLine, loader, errors));
    }

    public ConsentPanel ConsentPanel { get; }
}
