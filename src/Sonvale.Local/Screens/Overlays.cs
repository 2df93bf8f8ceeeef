using Sonvale.Engine.Scenes;

namespace Sonvale.Local.Screens;

/// <summary>Holds the services' own screens over whatever scene runs, and keeps the pointer and Escape from the game below.</summary>
internal sealed class Overlays : SceneObject
{
    private readonly List<OverlayScreen> open = [];

    public Overlays()
        : base("Service screens")
    {
        Add(Toast);
        AddComponent(new EveryStep(Step));
    }

    public AchievementToast Toast { get; } = new();

    /// <summary>A double click on a button does not open its screen twice.</summary>
    public void Show(OverlayScreen screen)
    {
        if (!open.Exists(other => other.Name == screen.Name && !other.IsClosing))
            open.Add(Add(screen));
    }

    private void Step(FrameTime time)
    {
        if (open.Count == 0)
            return;
        var input = Runtime!.Input;
        if (input.WasKeyPressed(Key.Escape))
            open[^1].Close();
        if (input.WasPressed || input.WasReleased || input.WasKeyPressed(Key.Escape))
            input.Swallow();
        foreach (var screen in open)
            screen.Step(time.Delta);
        open.RemoveAll(static screen => !screen.IsAlive);
    }
}
