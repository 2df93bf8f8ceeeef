/*
 * Ties each spawned object to its pool, so Despawn can return it there.
 */
namespace Sonvale.Engine.Scenes;

public sealed partial class ObjectPool
{
    private sealed class PoolMember(ObjectPool pool) : Component
    {
        public ObjectPool myPool => pool;
    }
}
