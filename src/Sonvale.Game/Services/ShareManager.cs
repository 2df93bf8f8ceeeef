using SkiaSharp;
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Scenes;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>The share button: takes a picture of the screen and hands it to the share sheet.</summary>
public sealed class ShareManager(MainScene scene) : MainSceneComponent(scene)
{
    public const string ScreenshotName = "screenshot.png";

    private const string Site = "ERROR while sharing:\n";
    private const string ReportedKey = "ShareEventSent";
    private const float LoadingTime = 1;

    private bool isProcessing;

    private string ScreenshotPath => Scene.Setup.DataFolder.PathOf(Path.Combine("cache", ScreenshotName));

    public void SaveAndShareImage()
    {
        Scene.Sfx.PlaySFX(SFX.ButtonSoft, 1);
        if (!isProcessing)
            Run(ShareScreenshot());
        if (GameData.Preferences.GetBool(ReportedKey))
            return;
        AnalyticsController.SendEvent_Custom("share_socialnetwork");
        GameData.Preferences.SetBool(ReportedKey, true);
    }

    private IEnumerable<Wait> ShareScreenshot()
    {
        isProcessing = true;
        yield return Wait.EndOfFrame;

        // The camera has no place in its own picture.
        Scene.MenuScreen.CameraButton.Alpha = 0;
        bool isSaved = Errors.Guard(Site, SaveScreenshot);
        Scene.MenuScreen.CameraButton.Alpha = 1;
        if (isSaved)
        {
            Scene.Animation.ShowLoading();
            yield return Wait.Seconds(LoadingTime);
            Errors.Guard(Site, ShowShareSheet);
            Scene.Animation.HideLoading();
        }
        isProcessing = false;
    }

    private void SaveScreenshot()
    {
        using var image = Runtime.Capture((int)Runtime.Screen.X);
        using var pixels = image.PeekPixels();
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        using var png = opaque.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        Files.Replace(ScreenshotPath, png.AsSpan());
    }

    private void ShowShareSheet() =>
        Scene.Setup.Services.ShareSheet.Show(
            ScreenshotPath,
            Scene.Texts.GetLocalizedValue("KEY_SHARE_TITLE"),
            Scene.Texts.GetLocalizedValue("KEY_SHARE_BODY"),
            (result, app) => Runtime.Log.Write($"Share result: {result}, selected app: {app}")
        );
}
