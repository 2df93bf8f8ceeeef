using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;

namespace Sonvale.Scenes;

/// <summary>A controller of the main scene. They all call one another, and find one another through the scene.</summary>
public abstract class MainSceneComponent(MainScene scene) : Component
{
    public MainScene Scene { get; } = scene;

    protected ErrorController Errors => Scene.Errors;
}
