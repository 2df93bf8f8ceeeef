using Sonvale.Engine.Scenes;
using Sonvale.State;

namespace Sonvale.Audio;

/// <summary>The kinds of vibration that a device with a motor tells apart.</summary>
public enum Vibration
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>Passes vibrations on to the device while the player has them switched on.</summary>
public sealed class HapticController : Component
{
    /// <summary>The device's motor. A desktop has none, and the calls then come to nothing.</summary>
    public Action<Vibration>? Motor { get; set; }

    public void Vibrate_Selection() => Vibrate(Vibration.Selection);

    public void Vibrate_Success() => Vibrate(Vibration.Success);

    public void Vibrate_Warning() => Vibrate(Vibration.Warning);

    public void Vibrate_Failure() => Vibrate(Vibration.Failure);

    public void Vibrate_LightImpact()
    {
        // Taps come several a second, so the line is made only for a log that is written.
        if (Runtime.Log.Enabled)
            Runtime.Log.Write("Vibrate_LightImpact:" + GameData.Haptic);
        Vibrate(Vibration.LightImpact);
    }

    public void Vibrate_MediumImpact() => Vibrate(Vibration.MediumImpact);

    public void Vibrate_HeavyImpact() => Vibrate(Vibration.HeavyImpact);

    public void Vibrate_RigidImpact() => Vibrate(Vibration.RigidImpact);

    public void Vibrate_SoftImpact() => Vibrate(Vibration.SoftImpact);

    private void Vibrate(Vibration kind)
    {
        if (!GameData.Haptic)
            return;
        try
        {
            Motor?.Invoke(kind);
        }
        catch (Exception)
        {
            // A missed vibration is not worth a report.
            Runtime.Log.Write("Error in Haptic");
        }
    }
}
