using Sonvale.Engine.Scenes;

namespace Sonvale.Puzzle.Effects;

/// <summary>The quick pop of a block placed in fast mode.</summary>
public sealed class BoxShadowingParticle : Component
{
    private const int GrowingSteps = 3;
    private const int AllSteps = 8;
    private const float ScaleStep = 0.02f;

    private int startTime;

    /// <summary>Pops the block again from the start.</summary>
    public void Restart()
    {
        startTime = 0;
        Enabled = true;
    }

    protected override void Step()
    {
        Object.UniformScale += ++startTime <= GrowingSteps ? ScaleStep : -ScaleStep;
        if (startTime < AllSteps)
            return;
        Object.UniformScale = 1;
        Enabled = false;
    }
}
