namespace Sonvale.Engine.Scenes;

/// <summary>Keeps the objects of one template, switched off, for the next time they are needed. Each has a name of its own.</summary>
/// <param name="stepsAsNew">
/// An object that comes back steps after all others from the next step on, as a new one would, so that what draws on
/// the shared random numbers keeps its turn.
/// </param>
public sealed partial class ObjectPool(Func<SceneObject> template, bool stepsAsNew = false)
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
        // One that is already back would be handed out twice.
        if (!obj.IsActive)
            return;
        obj.IsActive = false;
        member.myPool.inactive.Push(obj);
    }

    /// <summary>Puts back every child that came from a pool, and destroys the others.</summary>
    public static void ClearChildren(SceneObject parent)
    {
        for (int i = parent.Children.Count - 1; i >= 0; i--)
        {
            var child = parent.Children[i];
            if (child.GetComponent<PoolMember>() is null)
                child.Destroy();
            else
                Despawn(child);
        }
    }

    /// <summary>Makes objects ahead of need, switched off under the parent, until the pool holds so many.</summary>
    public void Fill(SceneObject parent, int count)
    {
        while (inactive.Count < count)
        {
            var obj = parent.Add(New());
            obj.IsActive = false;
            inactive.Push(obj);
        }
    }

    /// <summary>Keeps the pictures of the objects waiting in the pool, as if they were drawn, for when they come back.</summary>
    public void KeepPictures()
    {
        foreach (var obj in inactive)
            if (obj.IsAlive)
                obj.Runtime?.KeepPictures(obj);
    }

    /// <summary>Has what the objects waiting in the pool draw painted ahead, as they stand, for their first showing.</summary>
    public void PaintAhead()
    {
        foreach (var obj in inactive)
            if (obj.IsAlive)
                obj.Runtime?.PaintAhead(obj);
    }

    public SceneObject Spawn(SceneObject parent, Vector2 localPosition)
    {
        SceneObject? obj;
        while (inactive.TryPop(out obj) && !obj.IsAlive) { }
        if (obj is null)
        {
            obj = New();
            obj.LocalPosition = localPosition;
            return parent.Add(obj);
        }
        obj.LocalPosition = localPosition;
        obj.IsActive = true;
        parent.Add(obj);
        if (stepsAsNew)
            obj.Rejoin();
        return obj;
    }

    private SceneObject New()
    {
        var obj = template();
        obj.Name += $" ({nextId++})";
        obj.AddComponent(new PoolMember(this));
        return obj;
    }
}
