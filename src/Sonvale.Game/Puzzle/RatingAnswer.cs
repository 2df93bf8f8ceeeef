/*
 * Stores a number for the player's answer in GameData.Rate_VIPVersion and lets that number decide
 * what follows. Above 900 the store page is opened after a short delay; otherwise an interstitial
 * ad is requested. The rating panel is hidden in both cases.
 */
using Sonvale.Audio;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Services;
using Sonvale.Services.Outside;
using Sonvale.State;

namespace Sonvale.Puzzle;

/// <summary>Turns the answer to the rating panel into the number of chapters until it is asked again.</summary>
public static class RatingAnswer
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AdManager Ads { get; }
        AnimationController Animation { get; }
        GameServices GameServices { get; }
        InGameController Level { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
    }

    private const int Rated = 1000;
    private const int MostWithoutRating = 900;
    private const int Undecided = 11;
    private const float LinkDelay = 0.2f;

    public static void Take(IUses scene, int answer)
    {
        scene.Sfx.PlayButtonSound();
        GameData.Rate_VIPVersion = answer switch
        {
            1 => Rated,
            2 => GameData.RemoteConfig_Rate_MaybeLater,
            3 => GameData.RemoteConfig_Rate_NoThanks,
            _ => Undecided,
        };
        // The stored number is tested rather than the answer, so a remotely configured value above
        // 900 leads to the store page as well, while Undecided, at 11, leads to the ad.
        if (GameData.Rate_VIPVersion > MostWithoutRating)
            scene.Level.After(LinkDelay, () => scene.Errors.Guard("GC238:", scene, OpenStorePage));
        else
            scene.Ads.ShowInterstitialAd_ZenMode(isPLevel: true);
        scene.Animation.HideRatePanel();
    }

    private static void OpenStorePage(IUses scene)
    {
        // On other systems neither the link is opened nor RateTheGameAchiev called, though the
        // number stays stored.
        if (!OperatingSystem.IsMacOS())
            return;
        scene.Setup.Services.Links.Open(Link.Rating);
        scene.GameServices.RateTheGameAchiev();
    }
}
