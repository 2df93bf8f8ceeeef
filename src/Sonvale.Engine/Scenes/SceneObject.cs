using Sonvale.Engine.Drawing;

namespace Sonvale.Engine.Scenes;

/// <summary>
/// A node of the scene tree. It is inert until it hangs in a running scene, so a whole tree can be written as one
/// initialiser and woken at once.
/// </summary>
public partial class SceneObject
{
    private bool isActive = true;

    public SceneObject(string name = "")
    {
        Name = name;
        Children = new(Adopt);
        Components = new(Attach);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public OwnedList<SceneObject> Children { get; }
    public OwnedList<Component> Components { get; }

    /// <summary>The runtime whose scene holds this object; none while the object is still being built.</summary>
    public Runtime? Runtime { get; private set; }

    /// <summary>Opacity of this object and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    public bool IsAlive { get; private set; } = true;

    /// <summary>This object and all its ancestors are switched on, in a running scene.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The object's own switch. Switching it off stops the steps and ends the sequences of everything below.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;
            isActive = value;
            Refresh();
        }
    }

    public T Add<T>(T child)
        where T : SceneObject
    {
        Children.Add(child);
        return child;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        Components.Add(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : Component
    {
        foreach (var component in Components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>Every living object below this one, parents first.</summary>
    public IEnumerable<SceneObject> Descendants() =>
        Children.Where(child => child.IsAlive).SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>
    /// Ends this object and everything below it at once. It leaves its parent's list at the end of the step, so
    /// children may be destroyed while they are being walked.
    /// </summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        MarkDead();
        Refresh();
        if (Runtime is null)
            Dismantle();
        else
            Runtime.DismantleLater(this);
    }

    /// <summary>
    /// Lets the components of this object and of everything below it step after all others from the next step on, as
    /// they would if the object had just been made. An object that comes back from a pool keeps to the order of a new one.
    /// </summary>
    public void Rejoin()
    {
        if (Runtime is not { } runtime)
            return;
        for (int i = 0; i < Components.Count; i++)
            runtime.Rejoin(Components[i]);
        for (int i = 0; i < Children.Count; i++)
            Children[i].Rejoin();
    }

    public void DestroyChildren()
    {
        for (int i = Children.Count - 1; i >= 0; i--)
            Children[i].Destroy();
    }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    /// <summary>Draws this object alone, in its local space (y up).</summary>
    protected internal virtual void Draw(Painter painter) { }

    /// <summary>Frees whatever the object holds outside the managed heap.</summary>
    protected virtual void Release() { }

    internal void BecomeRoot(Runtime runtime)
    {
        Runtime = runtime;
        IsActiveInScene = true;
    }

    internal void Dismantle()
    {
        Parent?.Children.Remove(this);
        Parent = null;
        ReleaseTree();
    }

    private void ReleaseTree()
    {
        foreach (var child in Children)
            child.ReleaseTree();
        foreach (var component in Components)
            component.NotifyDestroyed();
        Release();
    }

    private void Adopt(SceneObject child)
    {
        child.Parent?.Children.Remove(child);
        child.Parent = this;
        if (!IsAlive)
            child.MarkDead();
        child.Refresh();
    }

    private void Attach(Component component)
    {
        component.Object = this;
        component.Refresh();
    }

    private void MarkDead()
    {
        IsAlive = false;
        foreach (var child in Children)
            child.MarkDead();
    }

    // Two passes, so that a component that wakes finds the whole new tree already in the scene.
    private void Refresh()
    {
        InheritState();
        RefreshComponents();
    }

    private void InheritState()
    {
        Runtime ??= Parent?.Runtime;
        IsActiveInScene = IsAlive && isActive && Parent is { IsActiveInScene: true };
        foreach (var child in Children)
            child.InheritState();
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < Components.Count; i++)
            Components[i].Refresh();
        for (int i = 0; i < Children.Count; i++)
            Children[i].RefreshComponents();
    }
}
