using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle;

/// <summary>Makes the effects that a fast-mode board puts on a tapped cell. A board that has them is a fast-mode board.</summary>
public sealed record FastBoardEffects(
    Func<SceneObject> FastCorrectCombo1,
    Func<SceneObject> FastCorrectCombo2,
    Func<SceneObject> FastCorrectCombo3,
    Func<SceneObject> FastWrongPrefab
)
{
    public SceneObject? For(Block block) =>
        block switch
        {
            { IsCorrectBlock: false } => FastWrongPrefab(),
            { fastComboLevel: 1 } => FastCorrectCombo1(),
            { fastComboLevel: 2 } => FastCorrectCombo2(),
            { fastComboLevel: 3 } => FastCorrectCombo3(),
            _ => null,
        };
}
