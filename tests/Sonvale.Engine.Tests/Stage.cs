using SkiaSharp;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Tests;

/// <summary>A runtime with a content folder of its own, in which an uncaught failure fails the test.</summary>
internal sealed class Stage : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sonvale-").FullName;

    public Stage(params SceneObject[] objects)
        : this(newSurface: null, objects) { }

    /// <param name="newSurface">Makes the surfaces that the runtime draws on away from the screen.</param>
    public Stage(Func<SKImageInfo, SKSurface?>? newSurface, params SceneObject[] objects)
    {
        Runtime = new()
        {
            Content = new ContentFiles(folder),
            Random = new Random(1),
            Clock = TimeProvider.System,
            Locale = Locale.English,
            Log = new Log(Logged),
            NewSurface = newSurface,
        };
        Runtime.Failed += Failures.Add;
        Runtime.LoadScene(new SceneObject { Children = { objects } });
        Step();
    }

    public Runtime Runtime { get; }
    public StringWriter Logged { get; } = new();
    public List<Exception> Failures { get; } = [];

    public void AddContent(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Runtime.Step(FrameTime.StepLength);
    }

    /// <summary>Presses at the first point, moves through the others and lets go, all before the game has stepped.</summary>
    public void Gesture(params Vector2[] points)
    {
        Runtime.Input.Press(points[0]);
        foreach (var point in points)
            Runtime.Input.Move(point);
        Runtime.Input.Release(points[^1]);
        Step(2);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(Failures);
    }
}
