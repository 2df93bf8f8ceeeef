using Sonvale.State;

namespace Sonvale.Audio;

public sealed partial class MusicController
{
    public Instrument instrument { get; private set; }

    /// <remarks>The size of the step and whether it is the last one change nothing that is heard.</remarks>
    public void PlayMusic(
        int _worldID,
        MusicState _state,
        bool _isPlaced,
        bool _isPLevel,
        int _stepBlocks,
        bool _isLastStep
    ) =>
        Errors.Guard(
            "MC100:",
            (self: this, _worldID, _state, _isPLevel, _isPlaced),
            static play => play.self.Play(play._worldID, play._state, play._isPLevel, play._isPlaced)
        );
}
