using Sonvale.Presentation;

namespace Sonvale.Screens.Menu;

/// <summary>
/// One panel that slides in over the main scene: its view, and all that the rest of the game and the tools read of it.
/// The animations give it its slide, the back key closes it in its turn, and the board ignores taps while it is open.
/// </summary>
public sealed class PanelRow(PanelCanvas view)
{
    public PanelCanvas View { get; } = view;

    /// <summary>The site codes under which the slide's steps in and out report a failure.</summary>
    public required (string In, string Out) Sites { get; init; }

    /// <summary>Where its slide steps among the animations; those of one order step in the order of the rows.</summary>
    public TweenOrder StepsWith { get; init; } = TweenOrder.Panels;

    /// <summary>While it is open the board, the home screen's swipes and the menu take no taps.</summary>
    public bool BlocksBoard { get; init; } = true;

    /// <summary>
    /// Of what is open, the back key closes what has the lowest rank first. A panel also lies over those of higher ranks,
    /// so the back key closes what the player sees on top.
    /// </summary>
    public required int BackRank { get; init; }

    /// <summary>What the back key does when it closes the panel.</summary>
    public required Action Close { get; init; }

    /// <summary>What follows once the panel has slid away.</summary>
    public Action? Hidden { get; init; }

    /// <summary>
    /// How the shots and the text tour bring it up over the home screen, under a name for each way. A panel that needs a
    /// level or fast mode has none here; those tours show it where it belongs.
    /// </summary>
    public IReadOnlyList<(string Name, Action Show)> OverHome { get; init; } = [];
}
