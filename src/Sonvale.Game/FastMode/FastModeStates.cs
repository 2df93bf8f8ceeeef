namespace Sonvale.FastMode;

public enum FastModeState
{
    InMenu,
    InGame,
    Countdown,
}

/// <summary>The state of a round; it means something only while the outer state is <see cref="FastModeState.InGame"/>.</summary>
public enum FastMode_InGame_State
{
    LevelUp,
    LoadPuzzle,
    GameRunning,
    GameOverEffect,
    Revive,
    Pause,
    WaitForAnimationEndOnBacktoMenu,
}
