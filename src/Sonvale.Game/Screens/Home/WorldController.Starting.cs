using Sonvale.Audio;
using Sonvale.State;

namespace Sonvale.Screens.Home;

// The ways out of the home screen: into a level, a preview or fast mode.
public sealed partial class WorldController
{
    /// <summary>Until this many levels of world 1 are done, it starts from its first lesson and shows no progress.</summary>
    public const int FirstLessons = 10;

    private const int LevelsPerChapter = 5;

    public void StartGameInCurrentWorld()
    {
        if (!Animation.panFluteIsUnlocking)
            LeaveForLevel("WC107:", () => Animation.ShowTransitionWorldtoGame(ChooseStartChapter()));
    }

    public void StartGameInCurrentWorld_Preview() =>
        LeaveForLevel("WC621:", Animation.ShowTransitionWorldtoGame_Preview);

    public void StartChapter(int chapterNo) =>
        Errors.Guard(
            "WC108:",
            () =>
            {
                int next = NextLevel();
                int lastOfChapter = chapterNo * LevelsPerChapter;
                bool fromChapterStart = next > lastOfChapter || (currentWorld.ID == 1 && chapterNo == 1);
                Scene.Level.LoadInGame(fromChapterStart ? lastOfChapter - LevelsPerChapter + 1 : next, currentWorld.ID);
            },
            show: true
        );

    public void StartChapter_Preview() =>
        Errors.Guard("WC667:", () => Scene.Level.LoadInGamePreview(currentWorld.ID), show: true);

    public void OnBtn_GoToFastMode_Clicked() =>
        Errors.Guard(
            "WC10711:",
            () =>
            {
                if (IsBusy || Animation.ClosedOpenMenu())
                    return;
                bool isOpen = Progress.GetProgressInWorld(1) > Progress.LevelsPerWorld;
                Scene.Sfx.PlaySFX(isOpen ? SFX.ChapterPicker : SFX.ChapterLocked, 1);
                if (isOpen)
                    Animation.ShowTransitionWorldtoFastMenu();
                else
                    Animation.ShowUnlockDescPanel(0);
            }
        );

    private void LeaveForLevel(string site, Action beginFade) =>
        Errors.Guard(
            site,
            () =>
            {
                // A preview's reward can arrive after the home screen has been left, in the moment before its video.
                if (!Enabled || IsBusy || Animation.ClosedOpenMenu())
                    return;
                beginFade();
                state = State.ChapterSelect;
                Scene.Sfx.PlaySFX(SFX.ChapterPicker, currentWorld.ID);
            },
            show: true
        );

    private int ChooseStartChapter()
    {
        int progress = Progress.GetProgressInWorld(currentWorld.ID);
        if (currentWorld.ID == 1 && progress <= FirstLessons)
            return 1;
        if (NextLevel() > Progress.LevelsPerWorld)
            Progress.SetSecondProgress(currentWorld.ID, 1);
        return Math.Min(NextLevel() / LevelsPerChapter + 1, Progress.LevelsPerWorld / LevelsPerChapter);
    }

    /// <summary>The next level of the first pass through the current world or, once that is over, of the replay.</summary>
    private int NextLevel() =>
        Progress.GetProgressInWorld(currentWorld.ID) is var progress and <= Progress.LevelsPerWorld
            ? progress
            : Progress.GetSecondProgressInWorld(currentWorld.ID);
}
