/*
 * Measures the world rectangle that the camera shows and gives its corners, edge centres and
 * middle as positions. Wake fits the camera and stores the rectangle, and the position properties
 * interpolate inside it through At. A later change to the camera, UnitsSize or constraint does not
 * move them.
 */
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.State;

namespace Sonvale.Screens;

/// <summary>Sizes its camera, once, so that <see cref="UnitsSize"/> world units fill the screen's height or width.</summary>
public sealed partial class ViewportHandler : Component
{
    private Box view;

    public enum Constraint
    {
        Landscape,
        Portrait,
    }

    public static ViewportHandler? Instance
    {
        get => RunningGame.Current.Own<Shown>().Handler;
        private set => RunningGame.Current.Own<Shown>().Handler = value;
    }

    public float UnitsSize { get; set; } = 1;

    public float Width => view.Size.X;
    public float Height => view.Size.Y;

    public Vector2 BottomLeft => At(0, 0);
    public Vector2 BottomCenter => At(0.5f, 0);
    public Vector2 BottomRight => At(1, 0);
    public Vector2 MiddleLeft => At(0, 0.5f);
    public Vector2 MiddleCenter => At(0.5f, 0.5f);
    public Vector2 MiddleRight => At(1, 0.5f);
    public Vector2 TopLeft => At(0, 1);
    public Vector2 TopCenter => At(0.5f, 1);
    public Vector2 TopRight => At(1, 1);

    protected override void Wake()
    {
        Instance = this;
        var camera = (Camera)Object;
        // Aspect is width over height. With UnitsSize 10 and aspect 0.5, Landscape gives a view 10
        // wide and 20 high, Portrait one 5 wide and 10 high.
        float height = constraint == Constraint.Landscape ? UnitsSize / camera.Aspect : UnitsSize;
        // OrthographicSize is half the visible height.
        camera.OrthographicSize = height / 2;
        var size = new Vector2(height * camera.Aspect, height);
        view = new(camera.Position - size / 2, size);
    }

    private Vector2 At(float x, float y) => view.Min + view.Size * new Vector2(x, y);

    /// <summary>One game's viewport.</summary>
    private sealed class Shown
    {
        public ViewportHandler? Handler { get; set; }
    }
}
