/*
 * Swaps the picture when the combo changes and eases the spin to its new speed over three seconds.
 * The object it is attached to must be an Image.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode.Effects;

/// <summary>Gives its image the picture of the combo and spins it, the faster the higher the combo.</summary>
public sealed class FastComboBlock(Picture? blockNormal, Picture blockCombo1, Picture blockCombo2) : Component
{
    private const float GoToNewRotationMaxTime = 3;

    private float rotationInitial;
    private float rotationGoal;
    private float goToNewRotationTime;

    /// <summary>Degrees a step.</summary>
    private float RotationIndex =>
        float.Lerp(rotationInitial, rotationGoal, MathF.Min(1, goToNewRotationTime / GoToNewRotationMaxTime));

    /// <summary>
    /// The right-hand side is evaluated before the timer is reset, so the new blend starts from the
    /// speed of the moment. Halfway from 0 to 2 that is 1 degree a step, and the spin does not
    /// jump.
    /// </summary>
    public void ChangeCombo(ComboType comboType)
    {
        (rotationInitial, goToNewRotationTime) = (RotationIndex, 0);
        (((Image)Object).Picture, rotationGoal) = comboType switch
        {
            ComboType.Combo2 => (blockCombo2, 2),
            ComboType.Combo1 => (blockCombo1, 0.5f),
            _ => (blockNormal, 0),
        };
    }

    protected override void Step()
    {
        Object.Rotation += RotationIndex;
        goToNewRotationTime += Time.Delta;
    }
}
