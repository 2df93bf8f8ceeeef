/*
 * Declares the loading cover, which only the constructor can assign.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation;

public sealed partial class FadeCovers
{
    public SceneObject canvasLoading { get; }
}
