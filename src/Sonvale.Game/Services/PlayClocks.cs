using Sonvale.State;

namespace Sonvale.Services;

/// <summary>The seconds played in levels and in fast mode, on their way to the play-mode property. Each counts once.</summary>
internal sealed class PlayClocks
{
    private const int LevelsBeforeZenCounts = 50;
    private const float SecondsThatCountAsPlayed = 10;

    private float zenModePlayTimeD;
    private float fastModePlayTimeD;

    public static bool HaveBothModesBeenPlayed =>
        GameData.fastModePlayedTime > SecondsThatCountAsPlayed && GameData.zenModePlayedTime > SecondsThatCountAsPlayed;

    public float ZenTimeSinceInterstitial { get; set; }
    public float FastTimeSinceInterstitial { get; set; }

    public void GatherZenTime()
    {
        if (GameData.TotalLevelPlayed <= LevelsBeforeZenCounts)
            return;
        zenModePlayTimeD += ZenTimeSinceInterstitial;
        ZenTimeSinceInterstitial = 0;
    }

    public void GatherFastTime()
    {
        fastModePlayTimeD += FastTimeSinceInterstitial;
        FastTimeSinceInterstitial = 0;
    }

    /// <summary>The time of a player who is still new is dropped.</summary>
    public void Report(bool sendData)
    {
        if (GameData.TotalLevelPlayed >= GameData.RM_sg_convertedUser_LevelsPlayed)
            AnalyticsController.SetPlayModeUserProperty(zenModePlayTimeD, fastModePlayTimeD, sendData);
        zenModePlayTimeD = fastModePlayTimeD = 0;
    }
}
