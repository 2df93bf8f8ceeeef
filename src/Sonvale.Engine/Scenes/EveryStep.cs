namespace Sonvale.Engine.Scenes;

/// <summary>A component for a motion too small to deserve a class: it hands the frame time to one function.</summary>
public sealed class EveryStep(Action<FrameTime> step) : Component
{
    protected internal override void Step() => step(Time);
}
