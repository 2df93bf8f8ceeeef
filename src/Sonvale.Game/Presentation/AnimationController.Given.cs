/*
 * Answers what other screens ask about running animations and open panels. Most answers are read
 * afresh from the object that owns the motion, so they can't fall out of step with it; a few are
 * stored and must be set by the code that starts and ends the state.
 */
namespace Sonvale.Presentation;

public sealed partial class AnimationController
{
    public void worldChangeAnimation()
    {
        // A null currentWorld matches no ID, so it ends in the error report below, as does an ID
        // missing from the bank.
        if (
            Scene.Worlds.WorldBank.Worlds.FirstOrDefault(world => world.ID == Scene.Worlds.currentWorld?.ID) is
            { } current
        )
            LoadWorldArt(current.ArtID);
        else
            Errors.SubmitError("AC207:some thing is null", isMessageboxShow: false);
    }

    public bool blockCountAnim => counterShake.IsRunning;
    public bool blockCountTutorial => counterHighlight.IsShowing;
    public bool stuckAnim => hintButton.IsThrobbing;
    public bool hintIsVisible => hintButton.IsVisible;
    public bool hintTutorialAnim => hintTutorial.IsRunning;

    /// <summary>The number of the hint lesson's <see cref="HintTutorial.Stage"/>.</summary>
    public int hintAnimStepCounter => (int)hintTutorial.Current;
    public bool isTutorialReseting => tutorialReset.IsRunning;

    /// <summary>The menu is opening, open or closing.</summary>
    public bool isMenuOpen => menu.IsOpen;

    public bool menuOpeningAnim => menu.IsOpening;

    /// <summary>
    /// The argument is the menu's present state, not the wanted one: true closes it.
    /// </summary>
    public void toggleMenuAnimation(bool menuVisable)
    {
        if (menuVisable)
            CloseMenu();
        else
            OpenMenu();
    }

    /// <summary>A fade runs, or the home screen is showing what a finished world has opened.</summary>
    public bool isAnimating
    {
        // The stored flag and the fade are joined on reading, so setting false during a fade still
        // reads true until the fade ends.
        get => field || IsFading;
        set;
    }

    /// <summary>
    /// Set by BeginWorldFollowUp and cleared by EndWorldFollowUp.
    /// </summary>
    public bool isUnlocking { get; private set; }

    public bool panFluteIsUnlocking { get; set; }

    public bool specialCamActive => Scene.Cameras.Special.IsActive;

    public bool panelIsOpen => Scene.Panels.BlockingOneIsOpen;
    public bool messageBoxIsOpen => Scene.Panels.canvasMessageBox.IsActive;

    /// <summary>The unlock description last shown.</summary>
    public int descShown { get; private set; }

    /// <summary>
    /// Recorded by HideHintSpecialOfferLarge before the large panel starts to hide, so it is
    /// already right while the panel leaves.
    /// </summary>
    public bool hintSpecialShouldShowSmallPanel { get; private set; }
}
