using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Presentation.Look;
using Sonvale.Services.Outside;

namespace Sonvale.Screens.Menu;

/// <summary>What takes the worlds' place while the menu is open at home: the game's name and its links.</summary>
public sealed class HomeCover : Widget
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : PanelClicker.IUses
    {
        new AnimationController Animation { get; }
        ILinks Links { get; }
        MenuUIGlobalController Menu { get; }
    }

    private const float FirstLinkY = -40;
    private const float LinkSpacing = 92;

    public HomeCover(IUses scene)
        : base("Home cover")
    {
        Anchors = Anchors.Stretch;
        AddComponent(new PanelClicker(scene));

        // The instrument strip lies just where the arc opens.
        Add(new Image { Anchors = Anchors.Stretch, Material = new("Shaders/menu-shade") });
        Add(new Wordmark(width: 620) { AnchoredPosition = new(0, 250) });

        (Link Link, string Key, Action Open)[] links =
        [
            (Link.Community, "MENU_COMMUNITY", () => scene.Menu.OnCommunitybtnClick()),
            (Link.MoreGames, "MENU_MORE_GAMES", () => scene.Menu.OnQuillmarkStorebtnClick()),
            (Link.Terms, "MENU_TERMS", () => scene.Animation.GoToTermsOfServices()),
            (Link.Privacy, "MENU_PRIVACY", () => scene.Animation.GoToPrivacyPolicy()),
        ];
        foreach (var (row, (_, key, open)) in links.Where(row => scene.Links.Has(row.Link)).Index())
            Add(
                new TextButton(new LocalizedLabel(key), open, width: 460)
                {
                    AnchoredPosition = new(0, FirstLinkY - row * LinkSpacing),
                }
            );
    }
}
