using Sonvale.Engine.Scenes;

namespace Sonvale.FastMode;

/// <summary>Keeps the objects of one template, switched off, for the next time they are needed. Each has a name of its own.</summary>
public sealed partial class ObjectPool(Func<SceneObject> template)
{
    private readonly Stack<SceneObject> inactive = new();
    private int nextId = 1;

    public static void Despawn(SceneObject obj)
    {
        if (obj.GetComponent<PoolMember>() is not { } member)
        {
            obj.Runtime?.Log.Write($"Object '{obj.Name}' wasn't spawned from a pool. Destroying it instead.");
            obj.Destroy();
            return;
        }
        obj.IsActive = false;
        member.myPool.inactive.Push(obj);
    }

    public SceneObject Spawn(SceneObject parent, Vector2 localPosition)
    {
        SceneObject? obj;
        while (inactive.TryPop(out obj) && !obj.IsAlive) { }
        if (obj is null)
        {
            obj = template();
            obj.Name += $" ({nextId++})";
            obj.AddComponent(new PoolMember(this));
        }
        obj.LocalPosition = localPosition;
        obj.IsActive = true;
        return parent.Add(obj);
    }
}
