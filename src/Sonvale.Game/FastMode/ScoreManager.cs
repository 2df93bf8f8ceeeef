namespace Sonvale.FastMode;

public sealed partial class ScoreManager
{
    public enum ComboType
    {
        NoCombo,
        Combo1,
        Combo2,
    }
}
