/*
 * Tests the download and storage of cross-promotion data against a local web server. The remote
 * configuration points the game to /index, which leads to one data address per app and from there
 * to the pictures. Promote and App set up those answers, and Launch starts or restarts the game on
 * the same device and returns the paths it requested. The tests then compare these requests, the
 * records in Apps and the picture files on the device.
 */
using System.Text.Json;
using SkiaSharp;
using Sonvale.Services.CrossPromo;
using Sonvale.Testing;
using Sonvale.Windowless;
using static Sonvale.Game.Tests.Services.ServicePlay;

namespace Sonvale.Game.Tests.Services;

public sealed class CrossPromoTests : IDisposable
{
    private const string Own = "games.quillmark.sonvale";

    private readonly LoopbackServer server = new();
    private readonly Device device = new();
    private readonly byte[] jpeg;
    private TestGame? game;

    public CrossPromoTests()
    {
        using var bitmap = new SKBitmap(8, 6);
        jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90).ToArray();
        // Has to be in place before the first Launch, since the game learns the index address from
        // its configuration.
        device.ReplaceContent("remote-config.json", RemoteConfigWith(("crosspromo", server.Address("/index"))));
    }

    private IReadOnlyDictionary<string, RemoteImages> Apps => game!.Launched().CrossPromo.crossPromoImages;

    public void Dispose()
    {
        server.Dispose();
        game?.Dispose();
    }

    [Fact]
    public void Pictures_are_fetched_once_and_a_broken_one_again()
    {
        // Forty bytes of the JPEG are too few to decode, which makes the icon the broken picture.
        // The link for the game's own id is preferred to the default one.
        Promote(("a", App(server.Serve("/icon", jpeg[..40]), ("default", "general"), (Own, "ours"))));
        Assert.Equal(["/index", "/app0", "/icon", "/small", "/large"], Launch());
        Assert.Equal(("ours", 10), (Apps["a"].url, Apps["a"].priority));
        // The stored file holds PNG data although PathOf gives it a .jpg name.
        using (var stored = SKCodec.Create(PathOf(Apps["a"].image_large)))
            Assert.Equal((SKEncodedImageFormat.Png, 8), (stored.EncodedFormat, stored.Info.Width));

        server.Serve("/icon", jpeg);
        // Index and app data are fetched at each of these starts, but only the broken picture is
        // requested again; once it is whole, no picture is.
        Assert.Equal(["/index", "/app0", "/icon"], Launch());
        Assert.Equal(["/index", "/app0"], Launch());
    }

    [Fact]
    public void Hostile_fields_can_neither_forge_nor_lose_a_record()
    {
        // With over 400 characters the path is too long for a file name on common file systems,
        // yet the icon must still be stored.
        string longAddress = server.Serve("/" + new string('x', 400), jpeg);
        Promote(
            ("a<b", App(longAddress, ("default", "x>1>l>s>i<forged>url"))),
            ("c", App("file:///etc/passwd", ("default", "plain")))
        );
        Launch();
        // With an unreadable index the second start has only the stored records to go by, so the
        // checks below show what survived storage.
        server.Serve("/index", "{ broken");
        Launch();

        Assert.Equal(["a%3Cb", "c"], Apps.Keys.Order());
        // The angle brackets come back percent-encoded, so the text stays one field of one record.
        Assert.Equal("x%3E1%3El%3Es%3Ei%3Cforged%3Eurl", Apps["a%3Cb"].url);
        Assert.True(File.Exists(PathOf(Apps["a%3Cb"].image_icon)));
        Assert.False(File.Exists(PathOf(Apps["c"].image_icon)));
    }

    [Fact]
    public void An_app_with_bad_data_does_not_spoil_the_others()
    {
        // The first four lack a link for this game, have a null icon, repeat the default link or
        // are not JSON. An empty icon address is accepted, as "sound" shows.
        Promote(
            ("no link", App("", ("someone else", "x"))),
            ("no icon", App(null, ("default", "x"))),
            ("twice", App("", ("default", "x"), ("default", "y"))),
            ("garbage", "<html>"),
            ("sound", App("", ("default", "x")))
        );
        Launch();

        Assert.Equal(["sound"], Apps.Keys);
    }

    [Fact]
    public void A_long_index_of_huge_pictures_costs_only_a_few_small_ones()
    {
        using (var wide = new SKBitmap(3000, 20))
            server.Serve("/wide", wide.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Promote([.. Enumerable.Range(0, 30).Select(i => ($"app{i}", App(server.Address("/wide"), ("default", "x"))))]);

        string[] requests = Launch();

        Assert.InRange(requests.Count(path => path.StartsWith("/app", StringComparison.Ordinal)), 1, 10);
        Assert.InRange(Apps.Count, 1, 10);
        using var stored = SKCodec.Create(PathOf(Apps.Values.First().image_icon));
        // A width of 3000 is reduced to 1024, and the height follows in proportion: 20 × 1024 /
        // 3000 = 6.8, rounded to 7.
        Assert.Equal((1024, 7), (stored.Info.Width, stored.Info.Height));
    }

    private string App(string? icon, params (string For, string Url)[] links) =>
        JsonSerializer.Serialize(
            new
            {
                image_icon = icon,
                image_small = server.Serve("/small", jpeg),
                image_large = server.Serve("/large", jpeg),
                urls = links.Select(link => new { bundleID = link.For, url = link.Url }),
            }
        );

    /// <summary>
    /// Serializing the index also serves each app's data at /app0, /app1 and so on, so these
    /// addresses answer before the index does. Each app gets priority 10.
    /// </summary>
    private void Promote(params (string Id, string Data)[] apps) =>
        server.Serve(
            "/index",
            JsonSerializer.Serialize(
                new
                {
                    crossPromoContent = apps.Select(
                        (app, i) => new { bundleID = app.Id, bundleData = server.Serve("/app" + i, app.Data) }
                    ),
                    priorityMatrix = new[]
                    {
                        new
                        {
                            bundleID = Own,
                            priorityList = apps.Select(app => new { bundleID = app.Id, priority = 10 }),
                        },
                    },
                }
            )
        );

    /// <summary>Starts the game and gives the paths that it asked the server for.</summary>
    private string[] Launch()
    {
        // Cleared first, so that the result covers this start alone. The first call creates the
        // game and later ones relaunch it.
        server.Requests.Clear();
        game?.Relaunch();
        game ??= new TestGame(device);
        game.WaitForNetwork(() => !game.Launched().CrossPromo.IsDownloading);
        return [.. server.Requests];
    }

    private string PathOf(string baseName) => Path.Combine(device.Folder, baseName + ".jpg");
}
