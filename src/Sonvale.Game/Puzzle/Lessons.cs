using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>Writes and fades the texts of the first world, and decides on the two guides that are shown only once.</summary>
public sealed class Lessons(InGameController level, Lessons.IUses scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
        LevelScreen LevelScreen { get; }
        GameSetup Setup { get; }
        LocalizationManager Texts { get; }
    }

    public const string CounterTutorialKey = "BlockCountTutorialShownBefore";
    public const string HintTutorialKey = "HintTutorialShown";
    private const string NoMovesKey = "KEY_TUT_NO_MOVES";
    private const int LastLevelWithTapText = 5;
    private const float FadeOutStep = 0.02f;
    private const float FadeInStep = 0.05f;
    private const float SecondsBetweenTexts = 1;

    private Lesson lesson = Lesson.None;

    // The one timed change of the text that is still to come. It ends with the moment it belongs to.
    private Sequence? pending;

    private IUses Scene => scene;
    private Label TutorialText => Scene.LevelScreen.txtTutorial;
    private bool IsInLessonWorld => level.currentWorldID == Lesson.World;

    public bool HasIntroTutorialText() => lesson.Intro is not null;

    public void Begin(Lesson next)
    {
        Clear();
        lesson = next;
        Scene.Errors.Guard("GC231:", () => Show(lesson.Intro ?? lesson.Main));
        if (HasIntroTutorialText())
            pending = level.Run(ChangeIntroToMainText());
        if (lesson.ShowsCounter && TakeOnce(CounterTutorialKey))
            Scene.Animation.ShowBlockCountTutorial();
    }

    /// <summary>True once: in the first level that has nothing else to say, and only before any hint was used or earned.</summary>
    public bool TakeHintTutorial() =>
        IsInLessonWorld
        && lesson is { Intro: null, Main: null }
        && GameData.Hints == GameData.InitialHints
        && TakeOnce(HintTutorialKey);

    /// <summary>A running fade goes on, so the text fades away with the intro that it replaced.</summary>
    public void ShowNoMoves()
    {
        if (IsInLessonWorld)
            Show(NoMovesKey);
    }

    public void HideNoMoves()
    {
        if (TutorialText.Text == Text(NoMovesKey))
            Show(null);
    }

    public void ShowTryAgain() =>
        Scene.LevelScreen.txtHintText.Text = Text(
            level.Random.NextSingle() > 0.5f ? "KEY_TUT_TRY_AGAIN1" : "KEY_TUT_TRY_AGAIN0"
        );

    public void ShowStepWon()
    {
        if (lesson.StepWon is not null)
            Replace(lesson.StepWon);
    }

    public void End()
    {
        Clear();
        Show(lesson.Post);
        if (IsInLessonWorld && level.currentLevel.ID <= LastLevelWithTapText)
            pending = level.After(level.currentLevel.ID + 1, () => Scene.Errors.Guard("GC248:", ShowTapToContinueTxt));
    }

    public void Clear()
    {
        Replace(null);
        Scene.LevelScreen.txtHintText.Text = "";
    }

    private string Text(string key) => Scene.Texts.GetLocalizedValue(key);

    private void Show(string? key) => TutorialText.Text = key is null ? "" : Text(key);

    private void Replace(string? key)
    {
        pending?.Stop();
        TutorialText.Alpha = 1;
        Show(key);
    }

    private void ShowTapToContinueTxt()
    {
        string separator = GameData.IsRTL ? "\n\n" : "<size=30>\n\n</size>";
        TutorialText.Text = (lesson.Post is null ? "" : Text(lesson.Post) + separator) + Text("KEY_TUT_TAP");
    }

    private IEnumerable<Wait> ChangeIntroToMainText()
    {
        yield return Wait.Seconds(lesson.IntroSeconds);

        // A solved board, or a level being left, keeps the intro as it stands.
        for (; TutorialText.Alpha > 0; TutorialText.Alpha -= FadeOutStep)
        {
            if (level.state is not (InGameController.State.InGame or InGameController.State.InTutorial))
            {
                TutorialText.Alpha = 1;
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
        if (level.state is not (InGameController.State.InGame or InGameController.State.InTutorial))
            yield break;
        Scene.Errors.Guard("GC260:", () => Show(lesson.Main));
        yield return Wait.Seconds(SecondsBetweenTexts);
        for (; TutorialText.Alpha < 1; TutorialText.Alpha += FadeInStep)
        {
            if (level.state is InGameController.State.LevelFinished or InGameController.State.NewGameStarting)
            {
                TutorialText.Alpha = 1;
                yield break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    private bool TakeOnce(string key)
    {
        var preferences = Scene.Setup.Preferences;
        if (preferences.GetInt(key, 0) != 0)
            return false;
        preferences.SetInt(key, 1);
        return true;
    }
}
