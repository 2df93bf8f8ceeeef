/*
 * Builds the panels with their buttons and keeps the registry of rows made from them. The
 * constructor works in a fixed order: buttons that need a property of their own, then the canvases
 * that stack them, then the rows that point at the canvases, and last the children, which are
 * taken from the rows. Presses go through lambdas to the scene's controllers, so the panels hold
 * no game logic themselves. BlockingOneIsOpen reads the state back from the same rows.
 */
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.FastMode;
using Sonvale.Presentation;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;
using Sonvale.Screens.Home;
using Sonvale.Screens.Localization;
using static Sonvale.Screens.Menu.PanelCanvas;

namespace Sonvale.Screens.Menu;

/// <summary>Every panel that slides in over the main scene, and the registry that says what the game does with each.</summary>
public sealed partial class Panels : SceneObject
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : HintsPanel.IUses
    {
        AnimationController Animation { get; }
        FastModeController FastMode { get; }
        InstrumentController Instruments { get; }
        InGameController Level { get; }
        LocalizationManager Texts { get; }
        WorldController Worlds { get; }
    }

    /// <summary>
    /// Two of these fit side by side in the content width of 740 and leave a gap of 40.
    /// </summary>
    private const float HalfButton = 350;
    private const float WideButton = 560;

    private readonly PanelRow[] rows;

    public Panels(IUses scene)
        : base("Panels")
    {
        // The lambda looks up scene.Worlds when the button is pressed, so the controller is not
        // needed while the panels are being built. The other buttons here work the same way.
        ExitYes = Pill("EXIT_YES", () => scene.Worlds.OnBtnYesExit(), HalfButton);
        ExitNo = Pill("EXIT_NO", () => scene.Worlds.OnBtnNoExit(), HalfButton, isPrimary: true);
        canvasExit = new(
            "Exit",
            new Emblem(Icons.Named("moon")),
            AsTitle(new LocalizedLabel("EXIT_TITLE")),
            AsText(new LocalizedLabel("EXIT_TEXT"), height: 110),
            SideBySide(ExitYes, ExitNo)
        );

        MessageOk = Pill("MESSAGE_BOX_OK", () => scene.Worlds.OnBtnOkMessageBox(), HalfButton, isPrimary: true);
        canvasMessageBox = new("Message box", new Emblem(Icons.Named("notice")), txtMessageBox, MessageOk)
        {
            // The initializer runs after the base constructor and so replaces the
            // CanvasOrder.Panel set there.
            Order = CanvasOrder.MessageBox,
        };

        canvasRate = new(
            "Rating",
            new Emblem(Icons.Named("heart"), sparkles: true),
            AsTitle(new LocalizedLabel("RATE_TITLE")),
            AsText(new LocalizedLabel("RATE_TEXT")),
            Pill("RATE_YES", () => scene.Level.SetRateRatio(1), WideButton, isPrimary: true),
            Pill("RATE_LATER", () => scene.Level.SetRateRatio(2), WideButton),
            new TextButton(new LocalizedLabel("RATE_NO"), () => scene.Level.SetRateRatio(3), WideButton)
        );

        UnlockOk = Pill("MESSAGE_BOX_OK", () => scene.Animation.HideUnlockDescPanel(), HalfButton, isPrimary: true);
        canvasUnlockDesc = new("Unlock description", UnlockDescEmblem, unlockDescText, UnlockOk);

        canvasHintSpecialOfferLarge = new(
            Icons.Hint,
            "HINT_OFFER_TITLE",
            "HINT_OFFER_TEXT",
            watch: () => scene.Level.OnClick_ButtonShowHintSpecial(),
            close: () => scene.Level.OnClick_ButtonCloseHintSpecialPanel()
        );
        // Leads to the same handler as the large offer's watch button, so a change to that handler
        // affects both.
        canvasHintSpecialOfferSmall = new(() => scene.Level.OnClick_ButtonShowHintSpecial());
        canvasPowerUpSpecialOffer = new(
            Icons.Named("bolt-filled"),
            "POWER_UP_TITLE",
            "POWER_UP_TEXT",
            watch: () => scene.FastMode.OnBtnWatchAdPowerupSpecialOffer(),
            close: () => scene.FastMode.OnBtnClosePowerupSpecialOffer()
        );

        canvasCrossPromo = new("Cross-promotion", AsTitle(new LocalizedLabel("MENU_MORE_GAMES")), crossPromoImage);
        CanvasShop = new(scene);

        // Must follow the last canvas assignment above, because each row takes its view now.
        rows = MakeRows(scene);
        // Added by hand because it has no row: the back key's ranks and BlockingOneIsOpen do not
        // cover it. The sorted rows follow, from the power-up offer with rank 100 to the
        // cross-promotion with rank 10.
        Children.Add(canvasHintSpecialOfferSmall);
        // What the back key closes first lies on top.
        Children.Add(rows.OrderByDescending(row => row.BackRank).Select(row => row.View));
    }

    /// <summary>One row per panel, in the order in which their slides step.</summary>
    public IReadOnlyList<PanelRow> Rows => rows;

    /// <summary>A panel that keeps the board from taps is open.</summary>
    public bool BlockingOneIsOpen
    {
        get
        {
            // The message box is the one row with BlocksBoard off, so when it alone is open the
            // answer is false.
            foreach (var row in rows)
                if (row.BlocksBoard && row.View.IsActive)
                    return true;
            return false;
        }
    }

    public Button ExitYes { get; }
    public Button ExitNo { get; }

    public Button MessageOk { get; }

    /// <summary>
    /// Set by an initializer, so it exists before the constructor body stacks it in
    /// canvasUnlockDesc.
    /// </summary>
    public Emblem UnlockDescEmblem { get; } = new(Icons.Named("bolt-filled"), sparkles: true);
    public Button UnlockOk { get; }

    public HintsPanel CanvasShop { get; }

    private static PillButton Pill(string key, Action clicked, float width, bool isPrimary = false) =>
        new(new LocalizedLabel(key), clicked, width, isPrimary);

    private static Widget SideBySide(Widget left, Widget right)
    {
        // Positions are centres. With 350 wide buttons x is (740 - 350) / 2 = 195, so the left one
        // spans -370 to -20 and the right one 20 to 370. Only the left width is measured, so both
        // must be equally wide for the pair to fill the row.
        float x = (ContentWidth - left.Size.X) / 2;
        (left.AnchoredPosition, right.AnchoredPosition) = (new(-x, 0), new(x, 0));
        // The size has to be given, since Stack uses it to place the row and lengthen the card;
        // the height is the left button's.
        return new() { Size = new(ContentWidth, left.Size.Y), Children = { left, right } };
    }
}
