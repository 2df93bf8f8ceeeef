using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Holds a bird's wings, and goes back to its pool when both have landed.</summary>
public sealed class BirdParent : Component
{
    /// <summary>Sends a bird, new or one that has flown before, from the center towards the target.</summary>
    public static void TakeOff(SceneObject bird, Vector2 center, Vector2 target)
    {
        foreach (var wing in bird.Children)
        {
            wing.IsActive = true;
            wing.GetComponent<BirdFlying>()!.TakeOff(center, target);
        }
    }

    protected override void Step()
    {
        foreach (var wing in Object.Children)
            if (wing.IsActive)
                return;
        ObjectPool.Despawn(Object);
    }
}
