/*
 * Checks Downloads against a real server on this computer: a body of exactly the size limit
 * arrives whole, while a server that stalls, misstates its length, fails or redirects to a file
 * yields null and no exception. The last two tests need no answer from the server and cover which
 * addresses are taken at all.
 */
using Sonvale.Local.Web;
using Sonvale.Testing;

namespace Sonvale.Local.Tests.Web;

public sealed class DownloadsTests : IDisposable
{
    private const int SizeLimit = 1000;
    private const string Ok = "HTTP/1.1 200 OK\r\n";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_body_up_to_the_size_limit_arrives_whole() =>
        Assert.Equal(
            SizeLimit,
            (
                await new Downloads(TimeSpan.FromMinutes(1), SizeLimit).GetAsync(server.Serve("/", new byte[SizeLimit]))
            )?.Length
        );

    /// <summary>
    /// With 500 bytes promised and 10 sent, the server once stalls and once closes the connection.
    /// The next length is too large for an int. The row without a length can be found too long only
    /// while its body is being read.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData(Ok + "Content-Length: 500\r\n\r\n", 10, true)]
    [InlineData(Ok + "Content-Length: 500\r\n\r\n", 10, false)]
    [InlineData(Ok + "Content-Length: 99999999999\r\n\r\n", 10, true)]
    [InlineData(Ok + "\r\n", SizeLimit + 1, false)]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 10\r\n\r\n", 10, false)]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n", 0, false)]
    public async Task A_server_that_hangs_lies_or_fails_gives_nothing(string head, int bodyLength, bool thenHang) =>
        Assert.Null(
            await new Downloads(TimeSpan.FromSeconds(0.5), SizeLimit).GetAsync(
                server.ServeRaw("/", head, new byte[bodyLength], thenHang)
            )
        );

    /// <summary>
    /// The file exists and both limits are generous, so only the kind of address can lead to null.
    /// </summary>
    [Fact]
    public async Task A_file_is_never_fetched() =>
        Assert.Null(
            await new Downloads(TimeSpan.FromMinutes(1), int.MaxValue).GetAsync(
                new Uri(typeof(Downloads).Assembly.Location).AbsoluteUri
            )
        );

    [Theory]
    [InlineData("http://a.test/x", true)]
    [InlineData("HTTPS://a.test", true)]
    [InlineData(" \thttp://a.test/", true)]
    [InlineData("remote-config.json", false)]
    [InlineData("http-settings.json", false)]
    [InlineData("/tmp/http://a.test", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://a.test", false)]
    [InlineData("", false)]
    public void Only_an_address_of_the_web_is_one(string address, bool isWeb) =>
        Assert.Equal(isWeb, Downloads.WebAddress(address) is not null);
}
