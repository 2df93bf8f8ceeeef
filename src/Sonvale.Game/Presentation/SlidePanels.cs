using Sonvale.Audio;
using Sonvale.Scenes;
using Sonvale.Screens.Menu;

namespace Sonvale.Presentation;

/// <summary>The eight panels' slides, and what follows each.</summary>
public sealed class SlidePanels
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses
    {
        AnimationController Animation { get; }
        InstrumentController Instruments { get; }
        Panels Panels { get; }
        ShopUIController Shop { get; }
    }

    public const int PanFluteDescription = 2;

    private readonly SlidePanel[] allButMessageBox;

    public SlidePanels(IUses scene, TweenDispatcher tweens)
    {
        var panels = scene.Panels;
        Exit = new(panels.canvasExit, tweens, "AC964:", "AC983:");
        MessageBox = new(panels.canvasMessageBox, tweens, "AC1004:", "AC1023:");
        Rate = new(panels.canvasRate, tweens, "AC1045:", "AC1064:");
        UnlockDesc = new(panels.canvasUnlockDesc, tweens, "AC1167:", "AC1186:")
        {
            Hidden = () =>
            {
                if (descShown == PanFluteDescription)
                    scene.Instruments.GuidePanel.IsActive = true;
            },
        };
        HintOffer = new(panels.canvasHintSpecialOfferLarge, tweens, "AC2167:", "AC3186:")
        {
            Hidden = () =>
            {
                if (hintSpecialShouldShowSmallPanel)
                    scene.Animation.ShowHintSpecialOfferSmall();
            },
        };
        PowerUpOffer = new(panels.canvasPowerUpSpecialOffer, tweens, "AC2162317:", "AC3181236:");
        CrossPromo = new(panels.canvasCrossPromo, tweens, "AC1207:", "AC1226:");
        Shop = new(panels.CanvasShop, tweens, "AC1676:", "AC130:", TweenOrder.Shop)
        {
            Hidden = () => scene.Shop.On_BtnCloseShop_Clicked(),
        };
        allButMessageBox = [Exit, Rate, UnlockDesc, HintOffer, PowerUpOffer, CrossPromo, Shop];
    }

    public SlidePanel Exit { get; }
    public SlidePanel MessageBox { get; }
    public SlidePanel Rate { get; }
    public SlidePanel UnlockDesc { get; }
    public SlidePanel HintOffer { get; }
    public SlidePanel PowerUpOffer { get; }
    public SlidePanel CrossPromo { get; }
    public SlidePanel Shop { get; }

    public int descShown { get; set; }
    public bool hintSpecialShouldShowSmallPanel { get; set; }

    public bool IsAnyOpen => Array.Exists(allButMessageBox, static panel => panel.IsOpen);
}
