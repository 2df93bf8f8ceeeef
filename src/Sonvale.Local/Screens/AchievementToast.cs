using Sonvale.Engine.Scenes;
using Sonvale.Engine.UI;
using Sonvale.Presentation.Look;
using Sonvale.Scenes;

namespace Sonvale.Local.Screens;

/// <summary>Lets a new achievement glide in at the top of the screen for a moment. It never takes the pointer.</summary>
internal sealed class AchievementToast : Canvas
{
    private const float Width = 860;
    private const float GlideTime = 0.4f;
    private const float ShowTime = 3.2f;

    /// <summary>Progress from another computer can unlock dozens at once.</summary>
    private const int LongestQueue = 2;

    // Made and laid out as they are earned, so that one gliding in later makes nothing new.
    private readonly Queue<MedalRow> waiting = new();
    private MedalRow? card;
    private float age;

    public AchievementToast()
        : base("Achievement toast")
    {
        Order = CanvasOrder.ServiceScreen - 1;
        AddComponent(new EveryStep(Step));
    }

    public void Announce(Medal medal)
    {
        var made = Add(
            new MedalRow(medal, Width)
            {
                Anchors = Anchors.Top,
                Color = Theme.Card,
                UniformScale = 0.72f,
                IsActive = false,
            }
        );
        foreach (var label in made.Descendants().OfType<Label>())
            _ = label.Layout;
        waiting.Enqueue(made);
        if (waiting.Count > LongestQueue)
            waiting.Dequeue().Destroy();
    }

    private void Step(FrameTime time)
    {
        // In fast mode it would hide the clock and the score.
        if (card is null && Runtime!.Scene is MainScene { FastMode.Enabled: false } && waiting.TryDequeue(out var next))
        {
            (card, age) = (next, 0);
            card.IsActive = true;
        }
        if (card is null)
            return;
        age += time.Delta;
        float away = 1 - Math.Clamp(MathF.Min(age, ShowTime - age) / GlideTime, 0, 1);
        card.AnchoredPosition = new(0, float.Lerp(-70, 70, away * away * away));
        if (age < ShowTime)
            return;
        card.Destroy();
        card = null;
    }
}
