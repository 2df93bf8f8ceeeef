using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Sound;
using Sonvale.Engine.Storage;
using Sonvale.Engine.UI;

namespace Sonvale.Engine.Scenes;

/// <summary>
/// One running game: its scene tree and its frame loop. Everything from outside is handed in, and a host drives it by
/// calling <see cref="Step"/> and <see cref="Draw"/>, so it runs the same with a window and without one.
/// </summary>
public sealed class Runtime : IDisposable
{
    public static readonly Vector2 StandardScreen = new(1080, 1920);

    private readonly List<SceneObject> destroyed = [];
    private bool hasGaps;
    private readonly SceneRenderer renderer;
    private SceneLoad? pendingLoad;

    public Runtime()
    {
        Root.BecomeRoot(this);
        Sequences = new(Time);
        Pointer = new(this);
        renderer = new(this);
        Shaders = new(this);
    }

    public required ContentFiles Content { get; init; }
    public required Random Random { get; init; }

    /// <summary>The calendar; for game time see <see cref="Time"/>.</summary>
    public required TimeProvider Clock { get; init; }

    public required Locale Locale { get; init; }
    public required Log Log { get; init; }

    /// <summary>The size of the screen in interface units.</summary>
    public Vector2 Screen { get; init; } = StandardScreen;

    /// <summary>Gives a capture a surface on the graphics card, where there is one: the processor takes a second for it.</summary>
    public Func<SKImageInfo, SKSurface?>? NewSurface { get; init; }

    /// <summary>The width in pixels at which the host last drew the screen.</summary>
    public int ShownWidth { get; private set; } = (int)StandardScreen.X;

    public FrameTime Time { get; } = new();
    public Input Input { get; } = new();
    public AudioMixer Audio { get; } = new();
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Holds the current scene; any other child added here outlives a change of scene.</summary>
    public SceneObject Root { get; } = new("Root");

    public SceneObject? Scene { get; private set; }

    /// <summary>A scene has been let in, and replaces the one on screen at the start of the next step.</summary>
    public bool IsSceneComingIn => pendingLoad is { AllowActivation: true };

    /// <summary>The language of the texts on screen, which decides between the regional forms of a script.</summary>
    public string TextLanguage { get; set; } = "en";

    /// <summary>Asks the host not to let the display go to sleep.</summary>
    public bool KeepsScreenAwake { get; set; }

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    public PointerRouter Pointer { get; }

    internal ShaderPrograms Shaders { get; }

    /// <summary>Every awake component in the order in which they step; a gap where one has moved to the end.</summary>
    internal List<Component?> Components { get; } = [];
    internal SequenceRunner Sequences { get; }

    /// <summary>A failure that no component caught. It has been logged, and the game goes on.</summary>
    public event Action<Exception>? Failed;

    public SceneLoad LoadScene(SceneObject scene) => pendingLoad = new SceneLoad(scene);

    /// <summary>
    /// Compiles the shaders of these materials on other threads now, so that the frame that first draws one need not.
    /// </summary>
    public void CompileShadersAhead(IEnumerable<string> materials) => Shaders.CompileAhead(materials);

    public void Quit() => IsQuitting = true;

    public void Step(float seconds)
    {
        Time.Advance(seconds);
        ActivateLoadedScene();
        Input.BeginStep();
        MainThread.Drain(this);
        Attempt(Pointer, static pointer => pointer.Step());
        StartNewComponents();
        StepComponents();
        Sequences.Resume(atEndOfFrame: false);
        Sequences.Resume(atEndOfFrame: true);
        Sequences.DropEnded();
        DismantleDestroyed();
        Audio.Advance(seconds);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is { IsRunning: true, HasStarted: true } component)
                Attempt(component, static component => component.PauseChanged(component.Runtime.IsPaused));
    }

    /// <summary>Draws the screen into the rectangle from the canvas's origin to <see cref="Screen"/>, y down.</summary>
    public void Draw(SKCanvas canvas)
    {
        ShownWidth = (int)MathF.Round(Screen.X * canvas.TotalMatrix.ScaleX);
        renderer.Draw(canvas);
    }

    /// <summary>
    /// Draws an element of the interface once away from the screen, in one of the next frames, as it stands but at this
    /// opacity, even while it is hidden: what the graphics card prepares to draw it the first time is ready before it
    /// is shown. One element is rehearsed a frame, in the order asked.
    /// </summary>
    public void Rehearse(SceneObject element, float alpha = 1) => renderer.Rehearse(element, alpha);

    /// <summary>
    /// Keeps what the object and all under it draw, whether they are shown or not, as if it had been drawn in this
    /// frame: for what is put away now and then but soon comes back, whose pictures would be let go of and read again.
    /// </summary>
    public void KeepPictures(SceneObject obj) => renderer.KeepPictures(obj);

    /// <summary>
    /// Has what the object and all under it draw in the world painted ahead in the next frame, as it would be drawn
    /// where it stands, whether it is shown or not: for what waits out of sight and comes on some seconds later, so
    /// that its first showing reads no picture.
    /// </summary>
    public void PaintAhead(SceneObject obj) => renderer.PaintAhead(obj);

    /// <summary>
    /// Whether some picture is still being painted on a worker. A frame drawn without a graphics card waits for the
    /// pictures it draws.
    /// </summary>
    public bool IsPaintingPictures => renderer.IsPainting;

    /// <summary>Draws the screen into a new picture of the given width in pixels.</summary>
    public SKImage Capture(int width)
    {
        float scale = width / Screen.X;
        var info = new SKImageInfo(width, (int)MathF.Round(Screen.Y * scale));
        using var surface = NewSurface?.Invoke(info) ?? SKSurface.Create(info);
        surface.Canvas.Scale(scale);
        renderer.Draw(surface.Canvas);
        using var bitmap = new SKBitmap(info);
        surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0);
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        Root.DestroyChildren();
        Sequences.DropEnded();
        DismantleDestroyed();
        renderer.Dispose();
        Shaders.Dispose();
    }

    internal void DismantleLater(SceneObject dead) => destroyed.Add(dead);

    /// <summary>
    /// Moves a component that comes back into the scene to the end of the order, and steps it from the next step on,
    /// as one that has just entered. It does not start again.
    /// </summary>
    internal void Rejoin(Component component)
    {
        int index = Components.IndexOf(component);
        if (index < 0)
            return;
        Components[index] = null;
        hasGaps = true;
        // One that never started, as one made ahead of need has not, starts as a new one does.
        (component.IsRejoining, component.HasStarted) = (component.HasStarted, false);
        Components.Add(component);
    }

    /// <summary>Calls into game code; a failure there must not take the frame loop down with it.</summary>
    internal bool Attempt<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
            return true;
        }
        catch (Exception failure)
        {
            Log.Write($"Uncaught failure: {failure}");
            Failed?.Invoke(failure);
            return false;
        }
    }

    private void ActivateLoadedScene()
    {
        if (pendingLoad is not { AllowActivation: true } load)
            return;
        pendingLoad = null;
        Scene?.Destroy();
        Scene = load.Scene;
        Root.Add(Scene);
        StartNewComponents();
    }

    private void StartNewComponents()
    {
        for (int i = 0; i < Components.Count; i++)
        {
            if (Components[i] is not { IsRunning: true, HasStarted: false } component)
                continue;
            component.HasStarted = true;
            if (component.IsRejoining)
                component.IsRejoining = false;
            else
                Attempt(component, static component => component.Start());
        }
    }

    private void StepComponents()
    {
        for (int i = 0; i < Components.Count; i++)
            if (Components[i] is { IsRunning: true, HasStarted: true } component)
                Attempt(component, static component => component.Step());
    }

    private void DismantleDestroyed()
    {
        if (destroyed.Count == 0 && !hasGaps)
            return;
        for (int i = 0; i < destroyed.Count; i++)
            destroyed[i].Dismantle();
        destroyed.Clear();
        hasGaps = false;
        Components.RemoveAll(static component => component is not { IsAlive: true });
    }
}
