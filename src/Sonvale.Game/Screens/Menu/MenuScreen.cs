/*
 * Builds the menu's widgets and binds each button to a handler reached through the scene. The arc,
 * its shade, the home cover and the pause sign share one canvas that starts inactive, while the
 * toggle and the camera button have another and so don't vanish with it. Which buttons of the arc
 * are shown is not settled here: MenuUIGlobalController activates them and picks the faces of the
 * three switches each time it opens the menu.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Services;

namespace Sonvale.Screens.Menu;

/// <summary>The menu toggle at the bottom of every screen, the buttons of the arc above it, and the camera button.</summary>
public sealed partial class MenuScreen : SceneObject
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : HomeCover.IUses
    {
        GameServices GameServices { get; }
        new MenuUIGlobalController Menu { get; }
        ShareManager Share { get; }
    }

    public const float ToggleHeight = 120;

    private const float ToggleSize = 120;
    /// <summary>
    /// Both heights count from the bottom edge, so the arc's parent lies 180 - 120 = 60 above the
    /// toggle.
    /// </summary>
    private const float ArcHeight = 180;

    public MenuScreen(IUses scene)
        : base("Menu")
    {
        // In the order of their states' numbers.
        Sound = new(() => scene.Menu.SoundOnOffToggle(), "music", "sound", "sound-off", "sound-and-music");
        // SpinTo and Show get the enum's number as the face, so these names must keep the enum's
        // order: HapticOff is 1 and picks "haptic-off".
        Haptic = new(() => scene.Menu.HapticOnOffToggle(), "haptic", "haptic-off");
        // No enum stands behind this one; faces 0 and 1 answer to the constants SignedIn and
        // SignedOut in MenuUIGlobalController.
        GameServices = new(() => scene.Menu.GameServicesOnOffToggle(), "signed-in", "signed-out");
        btnShop = MenuButton(Icons.Hint, () => scene.Menu.OnBtnShop_Clicked(forceHint: false));
        btnLeaderBoard = MenuButton(Icons.Named("ranking"), () => scene.GameServices.ShowLeaderBoardUI());
        btnAchievements = MenuButton(Icons.Named("cup"), () => scene.GameServices.ShowAchievementsUI());
        btnResetBlocks = MenuButton(Icons.Named("reset"), () => scene.Menu.OnBtnRefresh_Clicked());
        btnBacktoMenu = MenuButton(Icons.Back, () => scene.Menu.OnBtnBack_Clicked());

        // The arc runs from right to left.
        menuButtonsParent.Children.Add([
            .. Haptic.Faces,
            .. Sound.Faces,
            btnShop,
            .. GameServices.Faces,
            btnLeaderBoard,
            btnAchievements,
            btnResetBlocks,
            btnBacktoMenu,
        ]);

        // Unlike the buttons' handlers, this reads the scene at once: the cover asks scene.Links
        // which links exist, so Links must be set before the menu is built.
        HomeCover = new HomeCover(scene);
        // SwingCover stays the last child, after the buttons it has to keep the pointer from.
        canvasMenu = Add(
            new Canvas("Radial menu")
            {
                Order = CanvasOrder.Menu,
                IsActive = false,
                Children = { pnlMenuImage, HomeCover, PauseSign, menuButtonsParent, SwingCover },
            }
        );

        ToggleButton = BottomButton("menu", () => scene.Menu.OnToggleMenuClicked());
        ToggleButton.Circle.OutlineColor = Color.White.WithAlpha(0.6f);
        CameraButton = BottomButton("camera", () => scene.Share.SaveAndShareImage());
        // It has the same anchor and position as the toggle, so it starts hidden.
        CameraButton.IsActive = false;
        Add(new Canvas("Menu toggle") { Order = CanvasOrder.MenuToggle, Children = { ToggleButton, CameraButton } });
    }

    public HomeCover HomeCover { get; }

    /// <summary>Keeps a blacked-out round company.</summary>
    public Widget PauseSign { get; } =
        new("Pause sign")
        {
            AnchoredPosition = new(0, 160),
            Children =
            {
                new Image
                {
                    Picture = Shapes.Glow,
                    Size = new(1500),
                    Color = Color.Hex(0x5a3cc8, alpha: 0.4f),
                },
                new Emblem(Icons.Named("pause")) { UniformScale = 1.3f },
            },
        };

    /// <summary>Takes the pointer while the buttons are swinging.</summary>
    public Widget SwingCover { get; } = new() { Anchors = Anchors.Stretch, TakesPointer = true };

    public SwitchButton Sound { get; }
    public SwitchButton Haptic { get; }
    public SwitchButton GameServices { get; }
    public RoundButton ToggleButton { get; }
    public RoundButton CameraButton { get; }

    /// <summary>
    /// Starts inactive, so a new button of the arc stays unseen until MenuUIGlobalController.Open
    /// activates it.
    /// </summary>
    internal static RoundButton MenuButton(Picture icon, Action clicked) =>
        new(icon, clicked) { IsActive = false, Circle = { Color = Theme.Night.WithAlpha(0.7f) } };

    private static RoundButton BottomButton(string icon, Action clicked) =>
        new(Icons.Named(icon), clicked, ToggleSize)
        {
            Anchors = Anchors.Bottom,
            AnchoredPosition = new(0, ToggleHeight),
        };
}
