/*
 * Creates parts of the screen that rounds share: boardParent carries the board and is switched off
 * to hide it, fastModeCombo shows the combo, and fastLevelUpText starts out inactive.
 */
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Typography;
using Sonvale.Engine.UI;
using Sonvale.FastMode.Effects;
using Sonvale.Presentation.Look;

namespace Sonvale.FastMode;

public sealed partial class FastScreen
{
    public SceneObject boardParent { get; } = new();
    public FastComboParticle fastModeCombo { get; } = new();

    public Label fastLevelUpText { get; } =
        new LocalizedLabel("FAST_LEVEL_UP")
        {
            IsActive = false,
            Size = new(760, 170),
            FontSize = 100,
            Font = Font.Bold,
            Wrap = false,
        };
}
