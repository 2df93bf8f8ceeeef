/*
 * Plays a windowless game through sharing a picture, asking for a store review and opening links,
 * and checks what reaches the device, the analytics or the store. Each test builds its own game
 * and bends one outside part of it: the device's folder, its services or its settings. Sharing and
 * the review prompt move on only while the game is run or stepped, so their checks come after
 * that.
 */
using SkiaSharp;
using Sonvale.Services.Outside;
using Sonvale.Windowless;

namespace Sonvale.Game.Tests.Services;

public sealed class ShareAndReviewTests
{
    [Fact]
    public void Sharing_works_again_after_a_failed_screenshot_and_a_double_click_shares_once()
    {
        using var game = TestGame.AtHome();
        // A plain file takes the name cache in the device's folder, which makes the first share
        // fail until it is deleted.
        string inTheWay = Path.Combine(game.Device.Folder, "cache");
        File.WriteAllText(inTheWay, "");
        game.Scene.Share.SaveAndShareImage();
        game.Run(1.5f);
        game.ExpectReport("ERROR while sharing:");

        File.Delete(inTheWay);
        game.Scene.Share.SaveAndShareImage();
        // No frame runs between the two calls, so the second comes while the first is still under
        // way.
        game.Scene.Share.SaveAndShareImage();
        game.Run(1.5f);

        using var picture = SKCodec.Create(new Uri(Assert.Single(game.Device.Opened)).LocalPath);
        Assert.Equal(
            (1080, 1920, SKAlphaType.Opaque),
            (picture.Info.Width, picture.Info.Height, picture.Info.AlphaType)
        );
        Assert.Single(game.EventNames("analytics"), "share_socialnetwork");
    }

    [Fact]
    public void The_first_prompt_waits_for_its_ticket_and_uses_it_up()
    {
        var store = new SlowStore();
        using var game = TestGame.AtHome(
            device: new Device { AdaptServices = services => services with { Review = store } }
        );
        var review = game.Scene.Review;
        // In the first round the ticket comes after a second of waiting, and the launch must
        // follow on the next step. In the second round the ticket is already there, so
        // TrySetResult changes nothing, and the count must still be 1.
        for (int prompt = 0; prompt < 2; prompt++)
        {
            review.Run(review.RequestReviewInfo());
            review.Run(review.LunchReviewInfo());
            game.Run(1);
            store.Ticket.TrySetResult(new ReviewTicket());
            game.Step();
            Assert.Equal(1, store.Launches);
        }
    }

    [Fact]
    public void Links_lead_to_the_shipped_pages_or_to_the_web_and_nowhere_else()
    {
        var device = new Device();
        device.WriteSettings(
            """{ "Links": { "Community": "https://example.org/chat", "MoreGames": "file:///bin/sh" } }"""
        );
        using var game = TestGame.AtHome(device: device);
        Array.ForEach(Enum.GetValues<Link>(), game.Scene.Links.Open);

        Assert.Equal([Link.Terms, Link.Privacy, Link.Community], Enum.GetValues<Link>().Where(game.Scene.Links.Has));
        // The links were opened in the order of the enum, so the two shipped pages come first. The
        // file address given for MoreGames must leave no trace.
        Assert.All(device.Opened[..2], page => Assert.True(File.Exists(new Uri(page).LocalPath)));
        Assert.Equal(["https://example.org/chat"], device.Opened[2..]);
    }

    private sealed class SlowStore : IStoreReview
    {
        public TaskCompletionSource<ReviewTicket> Ticket { get; } = new();
        public int Launches { get; private set; }

        public Task<ReviewTicket> RequestAsync() => Ticket.Task;

        public Task LaunchAsync(ReviewTicket ticket) => Task.FromResult(Launches++);
    }
}
