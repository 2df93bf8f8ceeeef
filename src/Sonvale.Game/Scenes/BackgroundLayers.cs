using Sonvale.Engine.Scenes;

namespace Sonvale.Scenes;

/// <summary>The layers behind every screen. A board moves them along with the camera.</summary>
public sealed class BackgroundLayers : SceneObject
{
    public BackgroundLayers()
        : base("Background") => Children.Add([BGLayer1, BGLayer2, BGLayer3, BGLayer4, BGFast]);

    public SceneObject BGLayer1 { get; } = new();
    public SceneObject BGLayer2 { get; } = new();
    public SceneObject BGLayer3 { get; } = new();
    public SceneObject BGLayer4 { get; } = new();
    public SceneObject BGFast { get; } = new() { IsActive = false };
}
