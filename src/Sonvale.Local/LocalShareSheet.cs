using Sonvale.Engine.Scenes;
using Sonvale.Services.Outside;

namespace Sonvale.Local;

/// <summary>Opens the picture in the system's viewer, from where the player can send it on.</summary>
internal sealed class LocalShareSheet(MainThreadQueue gameThread, Func<string, bool> open) : IShareSheet
{
    public void Show(string file, string subject, string text, Action<string, string> answer)
    {
        bool isOpen = open(new Uri(file).AbsoluteUri);
        gameThread.Enqueue(() => answer(isOpen ? "Shared" : "NotShared", isOpen ? "picture viewer" : ""));
    }
}
