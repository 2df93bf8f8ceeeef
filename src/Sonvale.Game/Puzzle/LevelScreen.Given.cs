/*
 * Holds the board's parent, the canvases and the labels of the level screen. Those with an
 * initializer exist before the constructor's body runs, which assigns the canvases and the hint
 * panel and hangs the labels under them.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Puzzle;

public sealed partial class LevelScreen
{
    public SceneObject boardParent { get; } = new("Board parent");
    public Canvas canvasHeader { get; }
    public Canvas canvasTutorial { get; }

    public Label hintCountText { get; } =
        new("Hint count")
        {
            Size = new(170, 56),
            FontSize = 44,
            Font = Font.Medium,
            Wrap = false,
            AnchoredPosition = new(0, -78),
        };

    public Image blockCountTutorialShadowImage { get; } = new Dim(0) { TakesPointer = false };
    public Widget hintTutPanel { get; }
    /// <summary>
    /// HintLesson subtracts the depth from half the standard screen height, so a greater depth
    /// stands lower: the second text lies 700 units below the first.
    /// </summary>
    public Label hintTutText1 { get; } = HintLesson("HINT_TUTORIAL_TXT1", depth: 500);
    public Label hintTutText2 { get; } = HintLesson("HINT_TUTORIAL_TXT2", depth: 1200);

    /// <summary>
    /// FitTextsAround sets its place and size from the board's height, so it must run again when
    /// that height changes.
    /// </summary>
    public Label txtTutorial { get; } = new BackedLabel("Lesson") { FontSize = 50, Font = Font.Medium };
    public Label txtHintText { get; } =
        new("Try again")
        {
            Size = new(TextWidth, 100),
            FontSize = 60,
            Font = Font.Medium,
        };
    /// <summary>
    /// While this is active, the constructor's EveryStep component fades the counter towards 0, and
    /// back towards 1 afterwards.
    /// </summary>
    public Label ahsantObject { get; } =
        new("Praise")
        {
            IsActive = false,
            Anchors = Anchors.Top,
            AnchoredPosition = new(0, -412),
            Size = new(640, 120),
            FontSize = 84,
            Font = Font.Medium,
            Wrap = false,
        };

    /// <summary>Where the try-again text begins its rise.</summary>
    public float txtHintInitialY { get; private set; }
}
