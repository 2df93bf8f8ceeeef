using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.FastMode;
using Sonvale.FastMode.Effects;
using Sonvale.Presentation;
using Sonvale.Presentation.Background;
using Sonvale.Puzzle;
using Sonvale.Puzzle.Effects;
using Sonvale.Screens.Errors;
using Sonvale.Screens.Home;
using Sonvale.Screens.Home.OlderMap;
using Sonvale.Screens.Localization;
using Sonvale.Screens.Menu;
using Sonvale.Services;
using Sonvale.Services.Outside;
using Sonvale.Services.Remote;

namespace Sonvale.Scenes;

/// <summary>
/// The scene that holds the home screen, the levels and fast mode. Its controllers wake, start and step in the order in
/// which they are added here. Each is handed the scene as the interface that names what it uses, so it reaches only
/// those (a helper's interface comes with its owner's); the scene is where they meet, and it answers each only once
/// all are built.
/// </summary>
public sealed class MainScene
    : SceneObject,
        AnimationController.IUses,
        BoardVeil.IUses,
        InGameController.IUses,
        WinAnimations.IUses,
        FastModeController.IUses,
        FastModeButton.IUses,
        GameServices.IUses,
        AdManager.IUses,
        ShareManager.IUses,
        SFXController.IUses,
        MusicController.IUses,
        InstrumentController.IUses,
        BGMusicController.IUses,
        MenuUIGlobalController.IUses,
        ShopUIController.IUses,
        MainSceneInitializer.IUses,
        WorldController.IUses,
        NewWorlds.IUses,
        NewHomeController.IUses,
        BackgroundLayers.IUses,
        LevelScreen.IUses,
        Panels.IUses,
        MenuScreen.IUses,
        HomeScreen.IUses,
        FastScreen.IUses
{
    public MainScene(GameSetup setup)
        : base("Main scene")
    {
        Setup = setup;
        Errors = AddComponent(
            new ErrorController { MessageBox = text => Animation!.ShowMessagePanel(text, isError: true) }
        );
        Texts = AddComponent(new LocalizationManager(Errors));

        // What is seen.
        Cameras = Add(new Cameras());
        Background = Add(new BackgroundLayers(this));
        Covers = Add(new FadeCovers());

        // Sound comes first: the interface sounds are piano notes, and any controller may play one as it starts.
        Mixer = AddComponent(new MixerSetup());
        Music = AddComponent(new MusicController(this));
        Sfx = AddComponent(new SFXController(this));
        BackgroundMusic = AddComponent(new BGMusicController(this));
        Haptics = AddComponent(new HapticController());

        // Services. The remote values are stored before any controller starts.
        AddComponent(new RemoteConfigSetter());
        Ads = AddComponent(new AdManager(this));
        GameServices = AddComponent(new GameServices(this));
        Share = AddComponent(new ShareManager(this));
        Review = AddComponent(new InAppReviewController(setup.Services.Review));

        // The home screen chooses the current world before the animations load its art.
        HomeScreen = Add(new HomeScreen(this));
        Worlds = AddComponent(new WorldController(this));
        Home = AddComponent(new NewHomeController(this));
        Instruments = AddComponent(new InstrumentController(this));
        FastButton = AddComponent(new FastModeButton(this));

        // The level.
        LevelScreen = Add(new LevelScreen(this));
        Level = AddComponent(new InGameController(this));
        WinAnimations = AddComponent(new WinAnimations(this));

        // Fast mode.
        FastScreen = Add(new FastScreen(this));
        FastMode = AddComponent(new FastModeController(this));
        CameraEffects = AddComponent(new CameraEffects(Cameras));

        // The menu and its panels.
        MenuScreen = Add(new MenuScreen(this));
        Panels = Add(new Panels(this));
        Menu = AddComponent(new MenuUIGlobalController(this));
        Shop = AddComponent(new ShopUIController(this));

        Texts.Anchors = new()
        {
            oneHintText = Panels.CanvasShop.oneHintText,
            InstrumentNames = HomeScreen.Instruments.Names,
        };

        // Animations step last, so they show what the others began in the same frame.
        Animation = AddComponent(new AnimationController(this));
        AddComponent(new MainSceneInitializer(this));
    }

    public GameSetup Setup { get; }
    public ErrorController Errors { get; }
    public LocalizationManager Texts { get; }

    public Cameras Cameras { get; }
    public BackgroundLayers Background { get; }
    public FadeCovers Covers { get; }

    public MixerSetup Mixer { get; }
    public MusicController Music { get; }
    public SFXController Sfx { get; }
    public BGMusicController BackgroundMusic { get; }
    public HapticController Haptics { get; }

    public AdManager Ads { get; }
    public GameServices GameServices { get; }
    public ShareManager Share { get; }
    public InAppReviewController Review { get; }
    public ILinks Links => Setup.Services.Links;

    public HomeScreen HomeScreen { get; }
    public WorldController Worlds { get; }
    public NewHomeController Home { get; }
    public InstrumentController Instruments { get; }
    public FastModeButton FastButton { get; }

    public LevelScreen LevelScreen { get; }
    public InGameController Level { get; }
    public WinAnimations WinAnimations { get; }

    public FastScreen FastScreen { get; }
    public FastModeController FastMode { get; }
    public CameraEffects CameraEffects { get; }

    public MenuScreen MenuScreen { get; }
    public Panels Panels { get; }
    public MenuUIGlobalController Menu { get; }
    public ShopUIController Shop { get; }

    public AnimationController Animation { get; }
}
