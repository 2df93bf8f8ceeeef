using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Background.Behaviours;

namespace Sonvale.Presentation.Background;

/// <summary>Sends a new beam of light down from the top of the sky every two or three seconds.</summary>
public sealed partial class LightGenerator : Component
{
    /// <summary>
    /// The beams' outer layer has these half widths, in shares of half the beam's width, and smooths its edge over a
    /// pixel about them; the sides stand a pixel out, half of it for the smoothing and half for rounding.
    /// </summary>
    private const float TopHalfWidth = 9.3f / 32;
    private const float BottomHalfWidth = 31f / 32;
    private const float SmoothingPixels = 1;

    /// <summary>A beam shines for up to 13 s, and the next comes after 2 to 4.</summary>
    private const int MostBeams = 7;

    /// <summary>Shared by all the beams, each of which gives it its width before it is drawn.</summary>
    private readonly Material light = NewLight();

    // A beam that has faded out comes back for a later one. It draws on the shared random numbers, so it steps as a
    // new one would.
    private readonly ObjectPool beams;
    private float time;
    private float maxTime = 2;

    public LightGenerator() => beams = new(NewBeam, stepsAsNew: true);

    internal static Material NewLight() =>
        new Material("Shaders/beam").WithSlant(TopHalfWidth, BottomHalfWidth, SmoothingPixels);

    /// <summary>Replaces all beams by one in the present colour.</summary>
    public void Restart()
    {
        ObjectPool.ClearChildren(Object);
        CreateNewBeam();
    }

    protected override void Wake()
    {
        beams.Fill(Object, MostBeams);
        CreateNewBeam();
    }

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
        var beam = beams.Spawn(Object, Vector2.Zero).GetComponent<LightBeam>()!;
        beam.maxTime = Random.Range(4, 6);
        beam.StartBeam(mainColor);
    }

    private Gleam NewBeam()
    {
        var sprite = new Gleam(strength: 2.6f)
        {
            Material = light,
            Size = new(22, 115),
            Pivot = new(0.5f, 1),
            SortingOrder = BackgroundOrder.Beams,
        };
        sprite.AddComponent(new LightBeam(sprite));
        return sprite;
    }
}
