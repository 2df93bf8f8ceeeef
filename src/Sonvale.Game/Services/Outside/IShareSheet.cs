namespace Sonvale.Services.Outside;

/// <summary>Hands a picture to another app of the player's choice.</summary>
public interface IShareSheet
{
    /// <summary>Returns at once; the answer is the result and the app that was picked.</summary>
    void Show(string file, string subject, string text, Action<string, string> answer);
}
