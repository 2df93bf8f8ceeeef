namespace Sonvale.Presentation;

/// <summary>The order in which animations step within a frame. One that an earlier one starts moves in the same frame.</summary>
public enum TweenOrder
{
    BlockCount,
    HintMarkers,
    Stuck,
    Menu,
    Panels,
    HeaderSwap,
    Loading,
    WorldFades,
    SmallHintOffer,
    FastModeFades,
    Spinners,
    HintTutorial,
    Shop,
    TutorialReset,
    BlockCountTutorial,
    HintButton,
    FastMode,
}

/// <summary>One animation of the dispatcher: while it is running, it is moved by one fixed step a frame.</summary>
public sealed class Tween(TweenOrder order, string site, Action step)
{
    public bool IsRunning { get; set; }

    /// <summary>Most animations sit out a long frame, so that a stall does not swallow a part of them.</summary>
    public bool StepsInLongFrames { get; set; }

    internal TweenOrder Order => order;
    internal string Site => site;
    internal Action Step => step;
}
