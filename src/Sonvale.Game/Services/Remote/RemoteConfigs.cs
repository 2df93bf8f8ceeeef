/*
 * Ties each remote key to the way its text is parsed and to the place where its number is kept.
 * TryRead parses a fetched text and holds the number for the running game; when RemoteConfigSetter
 * wakes, it walks All and StoreIfFetched copies each number above NotFetched into GameData or the
 * preferences. A key that brought nothing therefore leaves its stored copy from before untouched.
 * The entries are static and shared, but the fetched numbers belong to the running game, and
 * ForgetFetch resets them. Integer refuses a text such as "1.5", Decimal takes it, and Percent
 * turns "25" into 0.25 before storing.
 */
using Sonvale.State;
using static Sonvale.Services.Remote.RemoteValue;

namespace Sonvale.Services.Remote;

/// <summary>The remote values of this run. The rest of the game reads only their stored copies.</summary>
public static class RemoteConfigs
{
    /// <summary>
    /// Must stay above All: static initializers run in the order of the text, so below it the last
    /// entry of the list would be null. It has a name of its own because RemoteConfigSetter also
    /// reads its Value directly, once the fetch is complete and if the default has not been applied
    /// before. That read sees a number that arrived after the scene woke, which the stored copy in
    /// GameData does not have yet. There 1 sets GameData.Haptic to true and another number sets it
    /// to false.
    /// </summary>
    public static RemoteValue RemoteConfig_Haptic { get; } =
        Integer("default_haptic", value => GameData.RemoteConfig_DefaultHaptic = value);

    /// <summary>In the order in which they are read: the first that is not a number of its kind ends the reading.</summary>
    public static IReadOnlyList<RemoteValue> All { get; } =
    [
        Integer("AB_test_Value", value => GameData.RM_AB_test_Value = value),
        Integer("sg_timePlayed_Alpha_Fast", value => GameData.RM_sg_timePlayed_Alpha_Fast = value),
        Integer("sg_timePlayed_Delta_Fast", value => GameData.RM_sg_timePlayed_Delta_Fast = value),
        Integer("sg_timePlayed_Alpha_Zen", value => GameData.RM_sg_timePlayed_Alpha_Zen = value),
        Integer("sg_timePlayed_Delta_Zen", value => GameData.RM_sg_timePlayed_Delta_Zen = value),
        Integer("sg_convertedUser_LevelsPlayed", value => GameData.RM_sg_convertedUser_LevelsPlayed = value),
        Integer("fm_GameTimerValue", value => GameData.RM_fm_GameTimerValue = value),
        Decimal("fm_EachBlockScore", value => GameData.RM_fm_EachBlockScore = value),
        Decimal("fm_LevelUpExtraTime", value => GameData.RM_fm_LevelUpExtraTime = value),
        Decimal("fm_Combo1Time", value => GameData.RM_fm_Combo1Time = value),
        Decimal("fm_Combo1Alpha", value => GameData.RM_fm_Combo1Alpha = value),
        Integer("fm_Combo1BlockCount", value => GameData.RM_fm_Combo1BlockCount = value),
        Integer("fm_Combo1Advantega", value => GameData.RM_fm_Combo1Advantega = value),
        Decimal("fm_Combo2Time", value => GameData.RM_fm_Combo2Time = value),
        Decimal("fm_Combo2Alpha", value => GameData.RM_fm_Combo2Alpha = value),
        Integer("fm_Combo2BlockCount", value => GameData.RM_fm_Combo2BlockCount = value),
        Integer("fm_Combo2Advantega", value => GameData.RM_fm_Combo2Advantega = value),
        Decimal("fm_LevelUpAlpha", value => GameData.RM_fm_LevelUpAlpha = value),
        Decimal("fm_LevelUpPow", value => GameData.RM_fm_LevelUpPow = value),
        Decimal("fm_PowerUpItemExtraTimeValue", value => GameData.RM_fm_PowerUpItemExtraTimeValue = value),
        Integer("fm_PowerUpItemTimeProbability", value => GameData.RM_fm_PowerUpItemTimeProbability = value),
        Decimal("fm_NoPowerUpItemExtraTimeValue", value => GameData.RM_fm_NoPowerUpItemExtraTimeValue = value),
        Integer("fm_NoPowerUpItemTimeProbability", value => GameData.RM_fm_NoPowerUpItemTimeProbability = value),
        Decimal("fm_ReviveTime", value => GameData.RM_fm_ReviveTime = value),
        Integer("test_int", value => GameData.RemoteConfig_Test_Int = value),
        Integer("ads_ratio", value => GameData.RemoteConfig_Ads_Ratio = value),
        Integer("ads_ratio_level", value => GameData.RemoteConfig_Ads_Ratio_Level = value),
        Integer("rate_maybelater", value => GameData.RemoteConfig_Rate_MaybeLater = value),
        Integer("rate_nothanks", value => GameData.RemoteConfig_Rate_NoThanks = value),
        Integer("cross_promo_freq_hour", value => GameData.RemoteConfig_CrossPromo_Freq = value),
        Integer("ads_ratio_fast", value => GameData.RemoteConfig_Ads_Ratio_FastMode = value),
        Percent(
            "notif_type_3_big_reward_possibility_percent",
            value => GameData.Preferences.SetFloat("RM_BigRewardType3LaterPossibility", value)
        ),
        Percent(
            "notif_type_2_big_reward_possibility_percent",
            value => GameData.Preferences.SetFloat("RM_BigRewardType2LaterPossibility", value)
        ),
        Percent(
            "notif_type_1_big_reward_possibility_percent",
            value => GameData.Preferences.SetFloat("RM_BigRewardType1LaterPossibility", value)
        ),
        Integer("notif_big_reward_count_int", value => GameData.Preferences.SetInt("RM_NotifBigRewardCount", value)),
        Integer("type1_Notif_Hour", value => GameData.Preferences.SetInt("RM_type1NotifHour", value)),
        Integer("type2_Notif_Hour", value => GameData.Preferences.SetInt("RM_type2NotifHour", value)),
        Integer("type3_Notif_Hour", value => GameData.Preferences.SetInt("RM_type3NotifHour", value)),
        Integer("show_ad_on_p_levels", value => GameData.Preferences.SetInt("ShowAdOnPLevels", value)),
        Integer("initial_hints", value => GameData.InitialHints = value),
        Integer("time_to_show_ads", value => GameData.RemoteConfig_TimeToShowAds = value),
        Integer("time_to_show_rate", value => GameData.RemoteConfig_TimeToShowRate = value),
        Integer("rate_prompt_countdown", value => GameData.RemoteConfig_Rate_VIPVersion = value),
        Integer("spare_1", value => GameData.Preferences.SetInt("RM_spare1", value)),
        Integer("spare_2", value => GameData.Preferences.SetInt("RM_spare2", value)),
        Integer("spare_3", value => GameData.Preferences.SetInt("RM_spare3", value)),
        Integer("time_to_show_ads_second_phase", value => GameData.RemoteConfig_TimeToShowAds_SecondPhase = value),
        Integer("ads_ratio_second_phase", value => GameData.RemoteConfig_Ads_Ratio_SecondPhase = value),
        Integer("ads_crash_test", value => GameData.Preferences.SetInt("ads_crash_test", value)),
        RemoteConfig_Haptic,
    ];
}
