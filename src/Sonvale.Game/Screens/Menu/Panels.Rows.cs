/*
 * Turns the finished panel views into rows that say how each one slides, blocks taps and closes.
 * Close is what the back key runs, and Hidden holds what must wait until the slide out is over.
 * Place in the array and BackRank are two separate orders: the exit panel stands first yet has
 * rank 50, while the cross-promotion stands last and, with rank 10, is closed before it. A new
 * panel needs a place in both.
 */
using Sonvale.Presentation;
using Sonvale.Screens.Localization;

namespace Sonvale.Screens.Menu;

// The registry of panels: one row each, in the order in which their slides step.
public sealed partial class Panels
{
    /// <summary>The back key closes the tutorials' highlights after the exit confirmation and before the rest.</summary>
    public const int BlockCountTutorialRank = 60;
    /// <summary>
    /// Ranks 60 and 70 sit between the exit panel's 50 and the unlock description's 80, so a row
    /// given a rank from 51 to 79 would break the order stated above.
    /// </summary>
    public const int HintTutorialRank = 70;

    /// <summary>
    /// The views are read at once, so this must run after the constructor has assigned them;
    /// earlier, a row would hold null. The scene's members are read only inside the lambdas, when
    /// one is invoked, so making the rows calls no controller.
    /// </summary>
    private PanelRow[] MakeRows(IUses scene) =>
        [
            new(canvasExit)
            {
                Sites = ("AC964:", "AC983:"),
                BackRank = 50,
                Close = () => scene.Animation.HideExitPanel(),
                OverHome = [("exit", () => scene.Animation.ShowExitPanel())],
            },
            new(canvasMessageBox)
            {
                Sites = ("AC1004:", "AC1023:"),
                BlocksBoard = false,
                BackRank = 20,
                Close = () => scene.Animation.HideMessagePanel(),
                OverHome = [("message", () => scene.Animation.ShowMessagePanel(SampleError(scene), isError: true))],
            },
            new(canvasRate)
            {
                Sites = ("AC1045:", "AC1064:"),
                BackRank = 30,
                Close = () => scene.Animation.HideRatePanel(),
                OverHome = [("rating", () => scene.Animation.ShowRatePanel())],
            },
            new(canvasUnlockDesc)
            {
                Sites = ("AC1167:", "AC1186:"),
                BackRank = 80,
                Close = () => scene.Animation.HideUnlockDescPanel(),
                Hidden = () =>
                {
                    // The guide waits for the description to slide away, and opens only after the
                    // pan flute's; the same panel also explains the locked fast mode, which has no
                    // guide to follow.
                    if (scene.Animation.descShown == AnimationController.PanFluteDescription)
                        scene.Instruments.GuidePanel.IsActive = true;
                },
                OverHome =
                [
                    ("fast-mode-locked", () => scene.Animation.ShowUnlockDescPanel(0)),
                    ("pan-flute", () => scene.Animation.ShowUnlockDescPanel(AnimationController.PanFluteDescription)),
                ],
            },
            new(CanvasShop)
            {
                Sites = ("AC1676:", "AC130:"),
                StepsWith = TweenOrder.Shop,
                BackRank = 40,
                Close = () => scene.Animation.HideShopPanel(isClicked: false),
                Hidden = () => scene.Shop.On_BtnCloseShop_Clicked(),
            },
            new(canvasHintSpecialOfferLarge)
            {
                Sites = ("AC2167:", "AC3186:"),
                BackRank = 90,
                Close = () => scene.Level.OnClick_ButtonCloseHintSpecialPanel(),
                Hidden = () =>
                {
                    // The small offer takes over from the large one only when this flag is set,
                    // and only after the large panel has gone.
                    if (scene.Animation.hintSpecialShouldShowSmallPanel)
                        scene.Animation.ShowHintSpecialOfferSmall();
                },
            },
            new(canvasPowerUpSpecialOffer)
            {
                Sites = ("AC2162317:", "AC3181236:"),
                BackRank = 100,
                Close = () => scene.Animation.HidePowerUpSpecialOffer(),
            },
            new(canvasCrossPromo)
            {
                Sites = ("AC1207:", "AC1226:"),
                BackRank = 10,
                Close = () => scene.Animation.HidewCrossPromotion(),
                OverHome = [("cross-promotion", () => scene.Animation.ShowCrossPromotion())],
            },
        ];

    /// <summary>What the player reads when the hint button fails.</summary>
    private static string SampleError(IUses scene) =>
        scene.Texts.GetLocalizedValue(LocalizationManager.GENERAL_ERROR) + "\nError Code: GC105";
}
