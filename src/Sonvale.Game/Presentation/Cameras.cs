using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Screens;

namespace Sonvale.Presentation;

/// <summary>The main camera, and the one that shows the board at a size that fits a screen taller than 1.8 : 1.</summary>
public sealed class Cameras : SceneObject
{
    public const float WorldHeight = 120;
    private const float TallestOrdinaryScreen = 1.8f;

    public Cameras()
        : base("Cameras")
    {
        Add(Main);
        Add(Special).AddComponent(new ViewportHandler());
    }

    public Camera Main { get; } = new("Main camera") { OrthographicSize = WorldHeight / 2 };
    public Camera Special { get; } =
        new("Special camera")
        {
            Order = 1,
            IsActive = false,
            CullingMask = Layers.ForegroundMask,
        };

    /// <summary>The camera through which the board is seen, and so touched.</summary>
    public Camera Board => Special.IsActive ? Special : Main;

    public void ChooseForScreen()
    {
        bool isTall = 1 / Main.Aspect > TallestOrdinaryScreen;
        Special.GetComponent<ViewportHandler>()!.UnitsSize = WorldHeight / (Main.Aspect * TallestOrdinaryScreen);
        Special.IsActive = isTall;
        Main.CullingMask = isTall ? Layers.BackgroundMask : Layers.BackgroundMask | Layers.ForegroundMask;
    }
}
