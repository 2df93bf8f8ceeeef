/*
 * Exposes the mirror's glass sprite, whose child is the shine.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle;

public sealed partial class Mirror
{
    public SceneObject gameObject => glass;
}
