using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Holds a bird's wings, and goes when both have gone.</summary>
public sealed class BirdParent : Component
{
    protected override void Step()
    {
        if (Object.Children.Count == 0)
            Object.Destroy();
    }
}
