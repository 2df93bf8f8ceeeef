using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Creeps across the top of an oval for 80 s, then hurries round the rest of it, out of sight.</summary>
public sealed class Moon : Component
{
    private static readonly Vector2 Center = new(0, -40);

    private float time = 70;
    private float multipleir = 1;

    protected override void Step()
    {
        time = (time + Time.Delta * multipleir) % 360;
        Object.LocalPosition = UtilitiesCurves.GetOvale(Center.X, Center.Y, 100, 70, time);
        multipleir = time is > 50 and < 130 ? 1 : 40;
    }
}
