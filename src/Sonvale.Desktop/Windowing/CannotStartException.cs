namespace Sonvale.Desktop.Windowing;

/// <summary>Something the game cannot run without is missing; the message is one line for the player.</summary>
public sealed class CannotStartException(string message) : Exception(message);
