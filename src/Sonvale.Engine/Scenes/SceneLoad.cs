namespace Sonvale.Engine.Scenes;

/// <summary>A scene that is built and waits to replace the one on screen.</summary>
public sealed class SceneLoad(SceneObject scene)
{
    /// <summary>While this is set, the scene comes in at the start of the next step.</summary>
    public bool AllowActivation { get; set; } = true;

    internal SceneObject Scene { get; } = scene;
}
