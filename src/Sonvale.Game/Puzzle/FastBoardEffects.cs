using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle;

/// <summary>
/// Puts the effects that a fast-mode board shows on a tapped cell, each under a parent at a point, takes one away
/// again, and makes some of each under a parent ahead of play. A board that has them is a fast-mode board.
/// </summary>
public sealed record FastBoardEffects(
    Func<SceneObject, Vector2, SceneObject> FastCorrectCombo1,
    Func<SceneObject, Vector2, SceneObject> FastCorrectCombo2,
    Func<SceneObject, Vector2, SceneObject> FastCorrectCombo3,
    Func<SceneObject, Vector2, SceneObject> FastWrongPrefab,
    Action<SceneObject> TakeAway,
    Action<SceneObject> Prepare
)
{
    public SceneObject? Place(Block block, SceneObject parent, Vector2 localPosition) =>
        block switch
        {
            { IsCorrectBlock: false } => FastWrongPrefab(parent, localPosition),
            { fastComboLevel: 1 } => FastCorrectCombo1(parent, localPosition),
            { fastComboLevel: 2 } => FastCorrectCombo2(parent, localPosition),
            { fastComboLevel: 3 } => FastCorrectCombo3(parent, localPosition),
            _ => null,
        };
}
