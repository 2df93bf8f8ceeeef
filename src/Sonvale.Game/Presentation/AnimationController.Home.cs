namespace Sonvale.Presentation;

public sealed partial class AnimationController
{
    public void HideSwipeGuide() { }
}
