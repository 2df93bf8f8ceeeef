using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale.Services.Remote;

/// <summary>Stores the remote values that have arrived by the time its scene wakes. Later ones wait for another run.</summary>
public sealed class RemoteConfigSetter : Component
{
    /// <summary>Set once the remote default of the haptics setting has been applied; the player's choice then stands.</summary>
    public const string HapticDefaultKey = "dasdjklefhkzzjlaptizxc";

    private static volatile bool isFetchVomplete;

    private bool isDone;

    /// <summary>Says, from any thread, that every remote value of this run has been read.</summary>
    public static void FireEvent_OnRemoteConfigFetchCompleted() => isFetchVomplete = true;

    internal static void ForgetFetch()
    {
        isFetchVomplete = false;
        foreach (var value in RemoteConfigs.All)
            value.Value = RemoteValue.NotFetched;
    }

    protected override void Wake() => SetRemoteConfigDatas();

    protected override void Step()
    {
        if (isDone || !isFetchVomplete)
            return;
        SetHapticDefault();
        isDone = true;
    }

    private static void SetRemoteConfigDatas()
    {
        foreach (var value in RemoteConfigs.All)
            value.StoreIfFetched();
        if (!ErrorController.isDebugMode)
            return;
        ErrorController.DebugLog("####*#### REMOTE CONFIGS DATA:");
        ErrorController.DebugLog(" test value: " + GameData.RemoteConfig_Test_Int);
        ErrorController.DebugLog(
            string.Join('\n', RemoteConfigs.All.Select(value => $"{value.Key} - {(float)value.Value}"))
        );
    }

    private static void SetHapticDefault()
    {
        if (GameData.Preferences.HasKey(HapticDefaultKey))
            return;
        GameData.Preferences.SetInt(HapticDefaultKey, 1);
        GameData.Haptic = RemoteConfigs.RemoteConfig_Haptic.Value == 1;
    }
}
