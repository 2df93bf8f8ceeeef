using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Drawing;

/// <summary>An orthographic view of the world that fills the screen.</summary>
public sealed class Camera(string name = "") : SceneObject(name)
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 60;

    /// <summary>One bit for each layer that this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras of a higher order draw over those of a lower one.</summary>
    public int Order { get; set; }

    public bool VignetteOn { get; set; }

    /// <summary>How far the darkness has come in from the edges: none at 0, the whole screen at about 3.</summary>
    public float VignetteIntensity { get; set; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => Screen.X / Screen.Y;

    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Position)
        * Matrix3x2.CreateRotation(-float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateScale(Screen.Y / (2 * OrthographicSize))
        * Matrix3x2.CreateTranslation(Screen / 2);

    private Vector2 Screen => Runtime?.Screen ?? Runtime.StandardScreen;

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    internal bool Sees(Drawable drawable) => (CullingMask >> drawable.Layer & 1) != 0;
}
