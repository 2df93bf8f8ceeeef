/*
 * Holds the part of a round's state that other code reads and, for the combo type and the two
 * revive flags, can also write.
 */
using static Sonvale.FastMode.ScoreManager;

namespace Sonvale.FastMode;

public sealed partial class Round
{
    public bool isPowerUp { get; }
    public TimerController timerController { get; } = new();
    public ScoreManager scoreManager { get; }

    public ComboType lastComboType { get; set; }
    public bool isRevivePanelShown { get; set; }
    public bool justRevived { get; set; }
}
