using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle.Effects;

namespace Sonvale.Puzzle;

/// <summary>What is seen in a level: the board's place, the header above it and the texts around it.</summary>
public sealed partial class LevelScreen : SceneObject
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        InGameController Level { get; }
    }

    private const float HeaderDepth = 200;
    private const float TextWidth = 940;
    private const float HintX = 400;
    private const float GapToBoard = 72;

    /// <summary>The height at the bottom of the screen that belongs to the menu toggle.</summary>
    private const float ToggleRoom = 200;

    public LevelScreen(IUses scene)
        : base("Level screen")
    {
        HintButton = new Button("Hint")
        {
            Size = new(170),
            AnchoredPosition = new(0, 10),
            // It throbs for a player who is stuck, a dozen seconds or more after the last time.
            ScalesShown = (1, HintButtonMotion.MostThrob),
            Clicked = () => scene.Level.OnclickHintUse(),
            Children =
            {
                new Image
                {
                    Picture = Shapes.Glow,
                    Size = new(230),
                    Color = Theme.Accent.WithAlpha(0.2f),
                    AnchoredPosition = new(0, 12),
                },
                new Image { Picture = Icons.Hint, Size = new(136) },
            },
        };
        HintGroup = new Widget("Hints") { AnchoredPosition = new(HintX, 0), Children = { HintButton, hintCountText } };
        InGameHeader = new Widget("Header")
        {
            Anchors = Anchors.Top,
            AnchoredPosition = new(0, -HeaderDepth),
            Children = { Counter, HintGroup },
        };
        hintTutPanel = new Dim(0.66f)
        {
            TakesPointer = false,
            IsActive = false,
            Children = { hintTutText1, hintTutText2, HintTutTapText },
        };

        // The shades of both lessons lie under the header, so what they teach stays bright.
        canvasHeader = new Canvas("Level header")
        {
            Order = CanvasOrder.Screen,
            IsActive = false,
            Children = { blockCountTutorialShadowImage, hintTutPanel, InGameHeader },
        };
        canvasTutorial = new Canvas("Level texts")
        {
            Order = CanvasOrder.Tutorial,
            IsActive = false,
            Children = { txtTutorial, txtHintText, ahsantObject },
        };
        Praise = ahsantObject.AddComponent(new Ahsant());

        // Praise for a tall board is written where the counter stands.
        Counter.AddComponent(
            new EveryStep(_ => Counter.Alpha = float.Lerp(Counter.Alpha, ahsantObject.IsActive ? 0 : 1, 0.25f))
        );
        Children.Add([boardParent, canvasHeader, canvasTutorial]);
    }

    public Widget InGameHeader { get; }
    public BlockCounter Counter { get; } = new();

    /// <summary>The hint button and its count, which slide as one.</summary>
    public Widget HintGroup { get; }
    public Button HintButton { get; }

    public Label HintTutTapText { get; } = HintLesson("KEY_TUT_TAP", depth: 1325, Theme.CaptionSize);

    public Ahsant Praise { get; }

    /// <summary>Sets the lesson just under a board of this height in world units, and the try-again text just over it.</summary>
    public void FitTextsAround(float boardHeight, Camera camera)
    {
        var screen = Runtime!.Screen;
        float edge = boardHeight / 2 * screen.Y / (2 * camera.OrthographicSize) + GapToBoard;
        txtTutorial.AnchoredPosition = new(0, -edge);
        txtTutorial.Size = new(TextWidth, MathF.Max(txtTutorial.FontSize, screen.Y / 2 - ToggleRoom - edge));
        txtHintInitialY = edge;
    }

    private static LocalizedLabel HintLesson(string key, float depth, float fontSize = 56) =>
        new(key)
        {
            IsActive = false,
            AnchoredPosition = new(0, Runtime.StandardScreen.Y / 2 - depth),
            Size = new(TextWidth, 220),
            FontSize = fontSize,
            Font = Font.Medium,
        };
}
