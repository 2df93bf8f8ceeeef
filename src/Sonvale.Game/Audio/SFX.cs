namespace Sonvale.Audio;

/// <summary>The short sounds of the interface.</summary>
public enum SFX
{
    Swipe,
    ChapterPicker,
    ChapterLocked,
    SuccessPanel,
    ButtonSoft,
    Hint,
    ToggleMenu,
    Refresh,
    FastModeCorrectBlock,
    FastModeWrongBlock,
    AddedTime,
    Countdown,
}
