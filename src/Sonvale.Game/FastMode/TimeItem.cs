using Sonvale.Engine.Drawing;
using Sonvale.Engine.Scenes;
using Sonvale.Presentation.Look;
using Sonvale.Puzzle;

namespace Sonvale.FastMode;

/// <summary>The red clock on a block. It beats while it is on offer, and rests, smaller, where it has been found.</summary>
public sealed class TimeItem : Sprite
{
    private const float BeatsPerSecond = 2;

    private bool isFound;
    private float age;

    public TimeItem(bool isPowerUp)
        : base(isPowerUp ? "Power-up time item" : "Time item")
    {
        Picture = new(isPowerUp ? "Pictures/Fast/time-item-power-up" : "Pictures/Fast/time-item");
        Color = new(1, 0, 0);
        Size = new(6.4f);
        Layer = Layers.Board;
        SortingOrder = BoardOrder.Marker;
        AddComponent(new EveryStep(Beat));
    }

    public void Appear(bool isFound) => (this.isFound, age) = (isFound, 0);

    private void Beat(FrameTime time)
    {
        age += time.Delta;
        UniformScale = isFound
            ? 0.75f + 1.2f * MathF.Exp(-9 * age)
            : 0.95f + 0.08f * MathF.Sin(MathF.Tau * BeatsPerSecond * age);
    }
}
