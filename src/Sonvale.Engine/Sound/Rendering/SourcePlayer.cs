namespace Sonvale.Engine.Sound.Rendering;

/// <summary>The audio thread's side of a source: the sound it plays, and the one it cut off, fading away.</summary>
internal sealed class SourcePlayer
{
    private Playhead current = new();
    private Playhead cutOff = new();
    private int orderNumber;
    private bool isWaitingForClip;

    public void Obey(in SourceState state)
    {
        var order = state.Order;
        if (order.Number != orderNumber)
        {
            orderNumber = order.Number;
            isWaitingForClip = order.Clip is not null;
            if (current.IsSounding)
                (current, cutOff) = (cutOff, current);
            current.Stop();
        }
        if (!isWaitingForClip)
            return;

        // A clip let go of just now counts as not made yet.
        var samples = order.Clip!.Samples;
        if (samples is not null && !samples.TryHold())
            samples = null;
        isWaitingForClip = samples is null && state.IsPlaying;
        if (samples is not null)
        {
            int delay = order.Leader?.current.FramesToNextBeat(order.BeatFrames) ?? order.DelayFrames;
            current.Start(samples, order.Clip.Channels, order.Group!, delay);
        }
    }

    public void Render(in SourceState state, int frames)
    {
        cutOff.FadeAway(frames);
        current.Play(frames, state.Gain, state.Pitch, state.Loop);
    }
}
