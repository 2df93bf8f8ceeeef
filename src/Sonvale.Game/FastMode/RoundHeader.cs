/*
 * Arranges the header's widgets and shows the current combo. The constructor gathers the time
 * disc, level text, level bar and combo badge under one in-game widget, and adds the score and
 * crown as its siblings, so hiding that widget leaves them visible. ShowCombo updates the badge,
 * while RoundDisplay changes the other widgets through their properties.
 */
using System.Globalization;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.FastMode.Effects;
using Sonvale.Presentation.Look;
using Sonvale.Screens.Localization;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode;

/// <summary>The top of a round: the time on the left, score and level in the middle, the combo on the right.</summary>
public sealed partial class RoundHeader : Widget
{
    private const float ScoreY = -190;
    /// <summary>
    /// Used as -SideX for the time disc and as SideX for the combo badge, which sets them at equal
    /// distances from the middle. ScoreY puts both level with the score.
    /// </summary>
    private const float SideX = 385;

    /// <summary>
    /// Static because the initializer of levelProgressImage reads it, and an instance initializer
    /// can't refer to instance members.
    /// </summary>
    private static readonly Vector2 BarSize = new(400, 12);

    private readonly FastComboBlock comboSpin = new(null, new("Pictures/Fast/combo1"), new("Pictures/Fast/combo2"));
    private readonly Label comboFactor = new()
    {
        Size = new(110, 80),
        FontSize = 56,
        Font = Font.Bold,
        Color = Theme.Night,
        Wrap = false,
    };
    private readonly Widget comboBadge;

    public RoundHeader()
        : base("Round header")
    {
        Anchors = Anchors.Top;
        // Built in the constructor, not in an initializer, because it contains the instance fields
        // comboSpin and comboFactor.
        comboBadge = new()
        {
            Alpha = 0,
            AnchoredPosition = new(SideX, ScoreY),
            Children =
            {
                new Image
                {
                    Picture = Shapes.Glow,
                    Size = new(360),
                    Color = Theme.Accent.WithAlpha(0.5f),
                },
                new Image { Size = new(170), Components = { comboSpin } },
                comboFactor,
            },
        };
        CanvasFastModeInGame = new()
        {
            Children =
            {
                TimeDisc,
                levelText,
                new RoundedBox
                {
                    Size = BarSize,
                    AnchoredPosition = new(0, -380),
                    Color = Color.White.WithAlpha(0.22f),
                    Children = { levelProgressImage },
                },
                comboBadge,
            },
        };
        Children.Add([CanvasFastModeInGame, scoreText, crown]);
    }

    /// <summary>What is shown only while a round is played; the score stays up after it.</summary>
    public Widget CanvasFastModeInGame { get; }

    public TimeDisc TimeDisc { get; } = new() { AnchoredPosition = new(-SideX, ScoreY) };

    public void ShowCombo(ComboType combo, float factor)
    {
        comboBadge.Alpha = combo == ComboType.NoCombo ? 0 : 1;
        // The invariant culture gives "1.5" with a point whatever the system's region, before the
        // game's language handles the digits. Without a LocalizationManager the call yields null,
        // and only the "×" remains.
        comboFactor.Text =
            "×" + LocalizationManager.instance?.Language.Digits(factor.ToString(CultureInfo.InvariantCulture));
        comboSpin.ChangeCombo(combo);
    }
}
