using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;

namespace Sonvale.Screens.Menu;

public sealed partial class MenuScreen
{
    public Canvas canvasMenu { get; }

    /// <summary>It lets the pointer through: a press beside the buttons must count as one outside the interface.</summary>
    public Image pnlMenuImage { get; } = new Dim(0) { TakesPointer = false };

    public Widget menuButtonsParent { get; } =
        new("Menu buttons") { Anchors = Anchors.Bottom, AnchoredPosition = new(0, ArcHeight) };

    public RoundButton btnShop { get; }
    public RoundButton btnLeaderBoard { get; }
    public RoundButton btnAchievements { get; }
    public RoundButton btnResetBlocks { get; }
    public RoundButton btnBacktoMenu { get; }
}
