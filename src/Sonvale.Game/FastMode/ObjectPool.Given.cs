/*
 * Ties a spawned object to its pool, which Despawn reads to return it.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.FastMode;

public sealed partial class ObjectPool
{
    private sealed class PoolMember(ObjectPool pool) : Component
    {
        public ObjectPool myPool => pool;
    }
}
