/*
 * Runs the share button as a timed sequence: wait for the end of the frame, capture the screen
 * without the camera button, encode and write the PNG on a worker, then open the share sheet on
 * the game thread. Failures in the capture, the saving or the sheet pass through the scene's error
 * guard, so the sequence still goes on to restore the button and free itself for the next press.
 */
using SkiaSharp;
using Sonvale.Audio;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;
using Sonvale.Presentation;
using Sonvale.Scenes;
using Sonvale.Screens.Localization;
using Sonvale.Screens.Menu;
using Sonvale.State;

namespace Sonvale.Services;

/// <summary>The share button: takes a picture of the screen and hands it to the share sheet.</summary>
public sealed class ShareManager(ShareManager.IUses scene) : MainSceneComponent<ShareManager.IUses>(scene)
{
    /// <summary>What this reaches of the main scene.</summary>
    public interface IUses : IReportsFailures
    {
        AnimationController Animation { get; }
        MenuScreen MenuScreen { get; }
        GameSetup Setup { get; }
        SFXController Sfx { get; }
        LocalizationManager Texts { get; }
    }

    public const string ScreenshotName = "screenshot.png";

    private const string Site = "ERROR while sharing:\n";
    private const string ReportedKey = "ShareEventSent";
    private const float LoadingTime = 1;

    /// <summary>
    /// True from the first step of the sequence to its last; a press in between plays the sound but
    /// starts no second capture.
    /// </summary>
    private bool isProcessing;

    public void SaveAndShareImage()
    {
        Scene.Sfx.PlayButtonSound();
        if (!isProcessing)
            Run(ShareScreenshot());
        // Counts the first press, whether or not a picture is shared; the preference keeps later
        // presses from sending the event again.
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
        // A null picture skips the saving and the sheet, but the button still comes back.
        var screenshot = Errors.GuardOr<SKImage?>(null, Site, () => Runtime.Capture(Runtime.ShownWidth));
        Scene.MenuScreen.CameraButton.Alpha = 1;
        if (screenshot is not null)
        {
            // Encoding and writing run off the game thread, so the loading animation can move
            // meanwhile.
            var saving = Task.Run(() => Save(screenshot));
            Scene.Animation.ShowLoading();
            yield return Wait.Seconds(LoadingTime);
            // Waits here if the saving takes longer than LoadingTime, and rethrows its exception
            // inside the guard.
            Errors.Guard(Site, () => ShowShareSheet(saving.GetAwaiter().GetResult()));
            Scene.Animation.HideLoading();
        }
        isProcessing = false;
    }

    private string Save(SKImage screenshot)
    {
        // Disposed last, because the pixmaps below only look into this image's memory.
        using var image = screenshot;
        using var pixels = image.PeekPixels();
        using var opaque = pixels.WithAlphaType(SKAlphaType.Opaque);
        // One cheap filter and the lowest compression level give a larger file but a quicker one.
        using var png = opaque.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        string path = Scene.Setup.DataFolder.PathOf(Path.Combine("cache", ScreenshotName));
        Files.Replace(path, png.AsSpan());
        return path;
    }

    private void ShowShareSheet(string file) =>
        Scene.Setup.Services.ShareSheet.Show(
            file,
            Scene.Texts.GetLocalizedValue("KEY_SHARE_TITLE"),
            Scene.Texts.GetLocalizedValue("KEY_SHARE_BODY"),
            (result, app) => Runtime.Log.Write($"Share result: {result}, selected app: {app}")
        );
}
