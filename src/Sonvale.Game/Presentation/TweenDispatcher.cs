using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;

namespace Sonvale.Presentation;

/// <summary>Steps the running animations in their fixed order, each under its own site code.</summary>
public sealed class TweenDispatcher(ErrorController errors)
{
    private readonly List<Tween> tweens = [];

    /// <summary>Registers an animation, at rest. Those of one order step in the order of their registration.</summary>
    public Tween Add(TweenOrder order, string site, Action step)
    {
        var tween = new Tween(order, site, step);
        tweens.Insert(tweens.FindLastIndex(other => other.Order <= order) + 1, tween);
        return tween;
    }

    public void Step(FrameTime time)
    {
        foreach (var tween in tweens)
            if (tween.IsRunning && (tween.StepsInLongFrames || !time.IsLongStep))
                errors.Guard(tween.Site, tween.Step);
    }
}
