using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;

namespace Sonvale.Scenes;

/// <summary>The one part of the main scene that every controller reaches: where it reports a failure.</summary>
public interface IReportsFailures
{
    ErrorController Errors { get; }
}

/// <summary>
/// A controller of the main scene. It is handed the scene only as <typeparamref name="TScene"/>, the interface that
/// names what it uses, so its needs stand in its signature and it reaches nothing else.
/// </summary>
public abstract class MainSceneComponent<TScene>(TScene scene) : Component
    where TScene : IReportsFailures
{
    protected TScene Scene { get; } = scene;

    protected ErrorController Errors => Scene.Errors;
}
