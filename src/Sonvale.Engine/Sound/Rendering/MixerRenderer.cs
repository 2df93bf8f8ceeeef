namespace Sonvale.Engine.Sound.Rendering;

/// <summary>Renders one block: sources into their groups, groups into their parents, the master through the limiter.</summary>
internal sealed class MixerRenderer
{
    private readonly Bus sum = new([]);
    private readonly Limiter limiter = new();
    private bool isHeld;

    public void Render(MixerState state, Span<float> output)
    {
        int frames = output.Length / AudioMixer.Channels;
        sum.Clear();

        // A pause lets one more block through, fading out, so that it does not click.
        if (!(isHeld && state.IsPaused))
            Mix(state, frames);
        isHeld = state.IsPaused;
        limiter.Process(sum.Left(frames), sum.Right(frames), output);
    }

    private void Mix(MixerState state, int frames)
    {
        // All starts come before any playback, so that a source following a beat finds its leader at the block's start.
        foreach (var source in state.Sources)
            source.Player.Obey(source);
        foreach (var source in state.Sources)
            source.Player.Render(source, frames);

        for (int i = state.Groups.Length - 1; i >= 0; i--)
        {
            var group = state.Groups[i];
            float gain = group.Parent is null && state.IsPaused ? 0 : Decibels.ToGain(group.Volume.Value);
            group.Bus.PourInto(group.Parent?.Bus ?? sum, frames, gain);
        }
    }
}
