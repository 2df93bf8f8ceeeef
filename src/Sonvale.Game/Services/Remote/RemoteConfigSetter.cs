using Sonvale.Engine.Scenes;
using Sonvale.Screens.Errors;
using Sonvale.State;

namespace Sonvale.Services.Remote;

/// <summary>Stores the remote values that have arrived by the time its scene wakes. Later ones wait for another run.</summary>
public sealed class RemoteConfigSetter : Component
{
    /// <summary>Set once the remote default of the haptics setting has been applied; the player's choice then stands.</summary>
    public const string HapticDefaultKey = "dasdjklefhkzzjlaptizxc";

    private static Fetch ThisRun => RunningGame.Current.Own<Fetch>();

    private bool isDone;

    /// <summary>Says, from any thread, that every remote value of this run has been read.</summary>
    public static void FireEvent_OnRemoteConfigFetchCompleted() => ThisRun.IsComplete = true;

    internal static void ForgetFetch()
    {
        ThisRun.IsComplete = false;
        foreach (var value in RemoteConfigs.All)
            value.Value = RemoteValue.NotFetched;
    }

    protected override void Wake() => SetRemoteConfigDatas();

    protected override void Step()
    {
        if (isDone || !ThisRun.IsComplete)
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

    /// <summary>Whether this game's fetch of the remote values has ended.</summary>
    private sealed class Fetch
    {
        private volatile bool isComplete;

        public bool IsComplete
        {
            get => isComplete;
            set => isComplete = value;
        }
    }
}
