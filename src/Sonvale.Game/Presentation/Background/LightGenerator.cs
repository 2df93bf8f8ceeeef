using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;

namespace Sonvale.Presentation.Background;

/// <summary>Sends a new beam of light down from the top of the sky every two or three seconds.</summary>
public sealed partial class LightGenerator : Component
{
    private float time;
    private float maxTime = 2;

    /// <summary>Replaces all beams by one in the present colour.</summary>
    public void Restart()
    {
        Object.DestroyChildren();
        CreateNewBeam();
    }

    protected override void Wake() => CreateNewBeam();

    protected override void Step()
    {
        time += Time.Delta;
        if (time <= maxTime)
            return;
        time = 0;
        maxTime = Random.Range(2, 4);
        CreateNewBeam();
    }

    private void CreateNewBeam()
    {
        var sprite = Object.Add(
            new Gleam(strength: 2.6f)
            {
                Picture = Scenery.Named("beam"),
                Size = new(22, 115),
                Pivot = new(0.5f, 1),
                SortingOrder = BackgroundOrder.Beams,
            }
        );
        sprite.AddComponent(new LightBeam(sprite) { maxTime = Random.Range(4, 6) }).StartBeam(mainColor);
    }
}
