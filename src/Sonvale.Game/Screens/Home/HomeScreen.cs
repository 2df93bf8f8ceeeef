/*
 * Lays out the home screen and wires its input to the scene's controllers. The stretched
 * background sends press, start of drag and release to one DragManager, which needs them in that
 * order to tell a tap from a drag. The fast mode button, the arrows and the instruments each call
 * a controller, which is read from the scene only when the input comes.
 */
using Sonvale.Audio;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Home;

/// <summary>The home screen: the way into fast mode above, the worlds in the middle, the instruments below.</summary>
public sealed partial class HomeScreen : Canvas
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : DragManager.IUses, WorldsScroll.IUses
    {
        InstrumentController Instruments { get; }
        /// <summary>
        /// Hides the Worlds inherited from DragManager.IUses, so that scene.Worlds means this one
        /// here.
        /// </summary>
        new WorldController Worlds { get; }
    }

    private const float WorldsY = 140;

    public HomeScreen(IUses scene)
        : base("Home screen")
    {
        Order = CanvasOrder.Screen;
        var taps = new DragManager(scene);
        PreviousArrow = Arrow(scene, isNext: false);
        NextArrow = Arrow(scene, isNext: true);
        FastModeEntry = new(() => scene.Worlds.OnBtn_GoToFastMode_Clicked())
        {
            Anchors = Anchors.Top,
            AnchoredPosition = new(0, -240),
        };
        Instruments = new(instrument => scene.Instruments.OnInstrumentClicked(instrument))
        {
            Anchors = Anchors.Bottom,
            AnchoredPosition = new(0, 345),
            Components = { new WorldsScroll(scene) },
        };
        // The arrows have to be made before this, since the list takes their values as they are
        // now.
        pnlWorld = new()
        {
            AnchoredPosition = new(0, WorldsY),
            Children = { worldsUIPanel, PreviousArrow, NextArrow, swipeGuide },
        };
        Add(
            new Widget("WorldsBG")
            {
                Anchors = Anchors.Stretch,
                Pressed = taps.OnPointerDown,
                DragBegan = taps.OnBeginDrag,
                Released = taps.OnPointerUp,
                Children = { pnlWorld },
            }
        );
        // Both stay outside WorldsBG, so they do not go with pnlWorld when it shrinks away.
        Children.Add([FastModeEntry, Instruments]);
    }

    public Button PreviousArrow { get; }
    public Button NextArrow { get; }
    public FastModeEntry FastModeEntry { get; }
    public InstrumentStrip Instruments { get; }

    /// <summary>
    /// The press itself calls the controller, and the release stops the holder timer.
    /// </summary>
    private static Button Arrow(IUses scene, bool isNext) =>
        new(isNext ? "Next world" : "Previous world")
        {
            Size = new(150, 190),
            AnchoredPosition = new(isNext ? 455 : -455, -120),
            Pressed = () => scene.Worlds.OnLoadNextOrPrevWorldclicked(isNext),
            Released = () => scene.Worlds.StopHolderTimer(),
            Children =
            {
                new Image
                {
                    Picture = Icons.Named("chevron"),
                    Size = new(112),
                    Rotation = isNext ? 0 : 180,
                    Color = Color.White.WithAlpha(0.85f),
                },
            },
        };
}
