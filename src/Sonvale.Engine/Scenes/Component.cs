using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Scenes;

/// <summary>A behaviour on a scene object. Components wake, start and step in the order in which they entered the scene.</summary>
public abstract class Component
{
    private bool enabled = true;
    private bool isAwake;
    private bool isDestroyed;

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The component's own switch. Off, it gets no steps, but its timed sequences go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    public bool IsAlive => Object is { IsAlive: true };

    public Runtime Runtime =>
        Object?.Runtime ?? throw new InvalidOperationException($"{GetType().Name} is in no scene yet.");
    public FrameTime Time => Runtime.Time;
    public Input Input => Runtime.Input;
    public Random Random => Runtime.Random;
    public ContentFiles Content => Runtime.Content;

    internal bool IsRunning { get; private set; }
    internal bool HasStarted { get; set; }

    /// <summary>Came back into the scene, and steps from the next step on without starting again.</summary>
    internal bool IsRejoining { get; set; }

    /// <summary>Runs the first step of a timed sequence at once and the rest as its waits end.</summary>
    public Sequence Run(IEnumerable<Wait> steps) => Runtime.Sequences.Start(this, steps);

    /// <summary>Acts after a wait; one of 0 s ends in the next step.</summary>
    public Sequence After(float seconds, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopSequences() => Object?.Runtime?.Sequences.StopAll(this);

    /// <summary>Once, when the object is first active in a scene, even if the component is off.</summary>
    protected virtual void Wake() { }

    /// <summary>Once, before the first step and after everything that entered the scene with it has woken.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void Step() { }

    protected virtual void SwitchedOn() { }

    protected virtual void SwitchedOff() { }

    /// <summary>The window lost (true) or regained (false) the focus.</summary>
    protected internal virtual void PauseChanged(bool isPaused) { }

    protected virtual void Destroyed() { }

    internal void Refresh()
    {
        if (Object?.Runtime is not { } runtime)
            return;
        if (!isAwake && Object.IsActiveInScene)
        {
            isAwake = true;
            runtime.Components.Add(this);
            runtime.Attempt(this, static component => component.Wake());
        }
        if (isAwake && !Object.IsActiveInScene)
            StopSequences();

        bool shouldRun = enabled && Object.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            runtime.Attempt(this, static component => component.SwitchedOn());
        else
            runtime.Attempt(this, static component => component.SwitchedOff());
    }

    internal void NotifyDestroyed()
    {
        if (!isAwake || isDestroyed)
            return;
        isDestroyed = true;
        Runtime.Attempt(this, static component => component.Destroyed());
    }
}
