using Sonvale.Engine.Drawing;
using Sonvale.Presentation.Look;

namespace Sonvale.Puzzle.Effects;

/// <summary>
/// A picture on the board that can spring into view. The spring is applied when drawing only, so it never disturbs
/// the animations that work on the scale.
/// </summary>
public sealed class BloomingSprite : Sprite
{
    private const float BloomSeconds = 0.3f;
    private const float Overshoot = 1.9f;

    private double bloomStart = double.NegativeInfinity;
    private float startSize;

    public BloomingSprite(string name, int sortingOrder)
        : base(name)
    {
        Layer = Layers.Board;
        SortingOrder = sortingOrder;
    }

    /// <param name="from">The share of its size at which the picture begins.</param>
    public void Bloom(float from = 0, float delay = 0) => (startSize, bloomStart) = (from, Runtime!.Time.Total + delay);

    protected override bool IsStill => base.IsStill && Runtime!.Time.Total >= bloomStart + BloomSeconds;

    protected override void Draw(Painter painter)
    {
        float left = 1 - (float)Math.Clamp((Runtime!.Time.Total - bloomStart) / BloomSeconds, 0, 1);
        float size = float.Lerp(1, startSize, left * left * ((Overshoot + 1) * left - Overshoot));
        if (size <= 0.001f)
            return;
        painter.Canvas.Scale(size);
        base.Draw(painter);
    }
}
