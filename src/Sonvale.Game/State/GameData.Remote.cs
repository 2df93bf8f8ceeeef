/*
 * Stores each remotely configured number under its own key, so a fetched value outlasts the run
 * that fetched it. Setters write what they are given, and getters supply the default when the key
 * is missing. Some getters read Preferences directly and others go through Migrated, but the
 * setters all write Preferences, so a property's getter and setter must name the same key. Only
 * the round length is corrected on reading; the other values reach their users as stored.
 */
namespace Sonvale.State;

// Copies of the remote configuration. The defaults stand until a value has been fetched.
public static partial class GameData
{
    /// <summary>
    /// The default of 10 applies only while no value is found, so a stored 0 is not replaced by it.
    /// </summary>
    public static int InitialHints
    {
        get => Migrated("GAIH", 10);
        set => Preferences.SetInt("GAIH", value);
    }

    /// <summary>
    /// Serves both as the default for a missing key and as the replacement for a stored length that
    /// is not positive.
    /// </summary>
    private const int StandardRoundSeconds = 30;

    /// <summary>The length of a fast round in seconds. A round of no time could only end before it began.</summary>
    public static int RM_fm_GameTimerValue
    {
        // The pattern tests the number and names it in one read: a stored 45 gives 45, while 0, -5
        // or a missing key gives 30.
        get =>
            Preferences.GetInt("RMFMGTV", StandardRoundSeconds) is > 0 and var seconds ? seconds : StandardRoundSeconds;
        // Stores even zero or a negative number; the correction is made on each read, so the
        // stored value and the one read can differ.
        set => Preferences.SetInt("RMFMGTV", value);
    }

    public static float RM_fm_EachBlockScore
    {
        get => Preferences.GetFloat("RMFMEBS", 5);
        set => Preferences.SetFloat("RMFMEBS", value);
    }

    public static float RM_fm_LevelUpExtraTime
    {
        get => Preferences.GetFloat("RMFMLUET", 15);
        set => Preferences.SetFloat("RMFMLUET", value);
    }

    /// <summary>
    /// The Combo1 values have separate keys and are read one by one. If only some of them have been
    /// stored, the others keep their defaults, so a set can mix fetched and built-in numbers.
    /// </summary>
    public static float RM_fm_Combo1Time
    {
        get => Preferences.GetFloat("RMFMC1T", 7.2f);
        set => Preferences.SetFloat("RMFMC1T", value);
    }

    public static float RM_fm_Combo1Alpha
    {
        get => Preferences.GetFloat("RMFMC1A", 2);
        set => Preferences.SetFloat("RMFMC1A", value);
    }

    public static int RM_fm_Combo1BlockCount
    {
        get => Preferences.GetInt("RMFMC1BC", 12);
        set => Preferences.SetInt("RMFMC1BC", value);
    }

    public static int RM_fm_Combo1Advantega
    {
        get => Preferences.GetInt("RMFMC1AD", 2);
        set => Preferences.SetInt("RMFMC1AD", value);
    }

    /// <summary>
    /// The second combo has its own keys and never falls back to the first. Its defaults are all
    /// higher, such as 9 against 7.2 for the time and 20 against 12 for the block count, but
    /// nothing here keeps fetched values in that order.
    /// </summary>
    public static float RM_fm_Combo2Time
    {
        get => Preferences.GetFloat("RMFMC2T", 9);
        set => Preferences.SetFloat("RMFMC2T", value);
    }

    public static float RM_fm_Combo2Alpha
    {
        get => Preferences.GetFloat("RMFMC2A", 4);
        set => Preferences.SetFloat("RMFMC2A", value);
    }

    public static int RM_fm_Combo2BlockCount
    {
        get => Preferences.GetInt("RMFMC2BC", 20);
        set => Preferences.SetInt("RMFMC2BC", value);
    }

    public static int RM_fm_Combo2Advantega
    {
        get => Preferences.GetInt("RMFMC2AD", 3);
        set => Preferences.SetInt("RMFMC2AD", value);
    }

    /// <summary>
    /// Read separately from RM_fm_LevelUpPow, so storing one leaves the other at its default or its
    /// earlier value.
    /// </summary>
    public static float RM_fm_LevelUpAlpha
    {
        get => Preferences.GetFloat("RMFMLUA", 2);
        set => Preferences.SetFloat("RMFMLUA", value);
    }

    public static float RM_fm_LevelUpPow
    {
        get => Preferences.GetFloat("RMFMLUP", 1.3f);
        set => Preferences.SetFloat("RMFMLUP", value);
    }

    public static float RM_fm_PowerUpItemExtraTimeValue
    {
        get => Preferences.GetFloat("RMFMPUIET", 8);
        set => Preferences.SetFloat("RMFMPUIET", value);
    }

    /// <summary>
    /// A whole number, unlike the extra time it goes with, so a fraction cannot be stored. No range
    /// is enforced here.
    /// </summary>
    public static int RM_fm_PowerUpItemTimeProbability
    {
        get => Preferences.GetInt("RMFMPUITP", 8);
        set => Preferences.SetInt("RMFMPUITP", value);
    }

    /// <summary>
    /// Its key differs from that of the power-up variant by one added letter N, so take care when
    /// copying either property.
    /// </summary>
    public static float RM_fm_NoPowerUpItemExtraTimeValue
    {
        get => Preferences.GetFloat("RMFMNPUIET", 5);
        set => Preferences.SetFloat("RMFMNPUIET", value);
    }

    public static int RM_fm_NoPowerUpItemTimeProbability
    {
        get => Preferences.GetInt("RMFMNPUITP", 3);
        set => Preferences.SetInt("RMFMNPUITP", value);
    }

    public static float RM_fm_ReviveTime
    {
        get => Preferences.GetFloat("RMFMRT", 30);
        set => Preferences.SetFloat("RMFMRT", value);
    }

    /// <summary>
    /// Fast and zen keep separate pairs, told apart by the last letter of the key, F or Z. Both
    /// start from the same defaults, 2 and 0.
    /// </summary>
    public static int RM_sg_timePlayed_Alpha_Fast
    {
        get => Preferences.GetInt("RMSGTPAF", 2);
        set => Preferences.SetInt("RMSGTPAF", value);
    }

    public static int RM_sg_timePlayed_Delta_Fast
    {
        get => Preferences.GetInt("RMSGTPDF", 0);
        set => Preferences.SetInt("RMSGTPDF", value);
    }

    public static int RM_sg_timePlayed_Alpha_Zen
    {
        get => Preferences.GetInt("RMSGTPAZ", 2);
        set => Preferences.SetInt("RMSGTPAZ", value);
    }

    public static int RM_sg_timePlayed_Delta_Zen
    {
        get => Preferences.GetInt("RMSGTPDZ", 0);
        set => Preferences.SetInt("RMSGTPDZ", value);
    }

    public static int RM_sg_convertedUser_LevelsPlayed
    {
        get => Preferences.GetInt("RMSGLP", 50);
        set => Preferences.SetInt("RMSGLP", value);
    }

    /// <summary>The test group; 999 for none.</summary>
    public static int RM_AB_test_Value
    {
        get => Preferences.GetInt("RMABTV", 999);
        set => Preferences.SetInt("RMABTV", value);
    }

    /// <summary>
    /// Also the default of Rate_VIPVersion, so changing it moves the countdown of a player for whom
    /// none is stored. The two keys differ only by a final "TT" and must stay distinct.
    /// </summary>
    public static int RemoteConfig_Rate_VIPVersion
    {
        get => Preferences.GetInt("REVPIVMCONTI", 11);
        set => Preferences.SetInt("REVPIVMCONTI", value);
    }

    public static int RemoteConfig_Rate_MaybeLater
    {
        get => Migrated("REMOTERM", 3);
        set => Preferences.SetInt("REMOTERM", value);
    }

    public static int RemoteConfig_Rate_NoThanks
    {
        get => Migrated("REMOTERN", 888);
        set => Preferences.SetInt("REMOTERN", value);
    }

    public static int RemoteConfig_TimeToShowRate
    {
        set => Preferences.SetInt("GATTSR", value);
    }

    public static int RemoteConfig_Ads_Ratio
    {
        get => Migrated("REMOTEADS", 60);
        set => Preferences.SetInt("REMOTEADS", value);
    }

    /// <summary>
    /// Independent of RemoteConfig_Ads_Ratio: without a stored value it reads 30, not the first
    /// phase's ratio.
    /// </summary>
    public static int RemoteConfig_Ads_Ratio_SecondPhase
    {
        get => Migrated("REMOTEADS2THPH", 30);
        set => Preferences.SetInt("REMOTEADS2THPH", value);
    }

    public static int RemoteConfig_Ads_Ratio_Level
    {
        get => Migrated("REMOTEADSLL", 0);
        set => Preferences.SetInt("REMOTEADSLL", value);
    }

    /// <summary>
    /// Reads Preferences directly, unlike the other ad ratios, which go through Migrated.
    /// </summary>
    public static int RemoteConfig_Ads_Ratio_FastMode
    {
        get => Preferences.GetInt("REMCONTIFAMM", 45);
        set => Preferences.SetInt("REMCONTIFAMM", value);
    }

    public static int RemoteConfig_TimeToShowAds
    {
        get => Migrated("GATTSA", 5);
        set => Preferences.SetInt("GATTSA", value);
    }

    /// <summary>
    /// Has its own key and a default of 20, against 5 for the first phase; storing one does not
    /// move the other.
    /// </summary>
    public static int RemoteConfig_TimeToShowAds_SecondPhase
    {
        get => Migrated("GATTSA2THPH", 20);
        set => Preferences.SetInt("GATTSA2THPH", value);
    }

    public static int RemoteConfig_CrossPromo_Freq
    {
        get => Migrated("REMCNCRPMF", 24);
        set => Preferences.SetInt("REMCNCRPMF", value);
    }

    /// <summary>
    /// The default is negative, so a stored 0 or 1 can be told from it.
    /// </summary>
    public static int RemoteConfig_Test_Int
    {
        get => Migrated("REMCONTI", -2);
        set => Preferences.SetInt("REMCONTI", value);
    }

    public static int RemoteConfig_DefaultHaptic
    {
        set => Preferences.SetInt("REVPIVdefhapmn788nMCF", value);
    }
}
