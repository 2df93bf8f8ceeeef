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
            () =>
            {
                if (!GameData.SoundOn)
                    return;
                isWorldChanged |= _worldID != Melody.worldID;
                Melody.worldID = _worldID;
                PrepareWorld(_worldID);

                // The sound was off when this world's level began, so the place in the song is still the last world's.
                if (isWorldChanged && _state != MusicState.Start)
                    ChooseRow(_isPLevel);
                switch (_state)
                {
                    case MusicState.Start:
                        ChooseRow(_isPLevel);
                        GuardPlay("MC101:", PlayNote);
                        break;
                    case MusicState.During when _isPlaced:
                        GuardPlay("MC101:", PlayNote);
                        break;
                    case MusicState.During:
                        GuardPlay("MC103:", PlayReversedNote);
                        break;
                    case MusicState.Win:
                        GuardPlay("MC102:", PlayChord);
                        break;
                    case MusicState.Reset:
                        Melody.ResetPatternIndex();
                        GuardPlay("MC101:", PlayNote);
                        break;
                }
            }
        );
}
