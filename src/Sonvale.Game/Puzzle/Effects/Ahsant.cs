using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;

namespace Sonvale.Puzzle.Effects;

/// <summary>The word of praise over a solved board: it rises, fades ever faster and switches itself off.</summary>
public sealed class Ahsant : Component
{
    private const float RaisedBy = 150;
    private const float RisePerStep = 0.3f;
    private const float ClockRate = 8;
    private const float FadeRate = 0.003f;

    private float initialY;
    private float animTime;

    private Label Label => (Label)Object;

    /// <param name="isRaised">The board is so tall that it reaches the usual place.</param>
    public void StartText(string message, bool isRaised)
    {
        Label.Text = message;
        Label.Alpha = 1;
        Label.LocalY = initialY + (isRaised ? RaisedBy : 0);
        animTime = 0;
    }

    protected override void Wake() => initialY = Label.LocalY;

    protected override void Step()
    {
        if (Time.IsLongStep)
            return;
        animTime += Time.Delta * ClockRate;
        Label.LocalY += RisePerStep;
        Label.Alpha -= animTime * FadeRate;
        if (Label.Alpha < 0)
            Label.IsActive = false;
    }
}
