namespace Sonvale.Engine.Sound;

/// <summary>A named set of parameter values that the mixer can move to.</summary>
public sealed record AudioSnapshot(string Name, params (AudioParameter Parameter, float Value)[] Settings);

/// <summary>A straight move from the values in force to those of a snapshot.</summary>
internal sealed class SnapshotTransition(AudioSnapshot target, float duration)
{
    private readonly float[] starts = Array.ConvertAll(target.Settings, setting => setting.Parameter.Value);
    private float elapsed;

    /// <returns>Whether the snapshot has been reached.</returns>
    public bool Advance(float seconds)
    {
        elapsed += seconds;
        bool isOver = elapsed >= duration;
        for (int i = 0; i < starts.Length; i++)
        {
            var (parameter, value) = target.Settings[i];
            parameter.Value = isOver ? value : float.Lerp(starts[i], value, elapsed / duration);
        }
        return isOver;
    }
}
