using Sonvale.Engine.Scenes;

namespace Sonvale.Presentation.Background.Behaviours;

/// <summary>Rises for four seconds, rests for one, sinks for four, rests for one.</summary>
public sealed partial class PartJungle : Component
{
    private const float MovingSeconds = 4;
    private const float CycleSeconds = 5;
    private const float StepHeight = 0.03f;

    private float time;

    protected override void Step()
    {
        time += Time.Delta;
        if (time >= CycleSeconds)
        {
            time = 0;
            direction = !direction;
        }
        else if (time < MovingSeconds)
            Object.Position += new Vector2(0, direction ? StepHeight : -StepHeight);
    }
}
