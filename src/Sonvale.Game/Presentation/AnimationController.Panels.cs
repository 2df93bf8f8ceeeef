namespace Sonvale.Presentation;

public sealed partial class AnimationController
{
    public void ShowMessagePanel(string textMessage, bool isError) { }
}
