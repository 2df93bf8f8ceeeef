using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.State;

namespace Sonvale.Screens.Localization;

/// <summary>Gives its label the right-to-left face, which needs a larger size to be as readable.</summary>
public class ChangeRtlFont : Component
{
    private const string RightToLeftFace = "0 Compset";
    private const float ExtraSize = 10;

    protected Label Label => (Label)Object;

    protected override void Start()
    {
        if (!GameData.IsRTL)
            return;
        Label.Font = Label.Font with { Face = RightToLeftFace };
        Label.FontSize += ExtraSize;
    }
}
