/*
 * Checks that the share sheet hands a picture's path to its opener as a percent-encoded file
 * address that leads back to the same path.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Local.Tests;

public class LocalShareSheetTests
{
    [Theory]
    [InlineData("/home/zoë/a b#1%/shot.png", "file:///home/zo%C3%AB/a%20b%231%25/shot.png")]
    [InlineData("/home/李雷/Sonvale/shot.png", "file:///home/%E6%9D%8E%E9%9B%B7/Sonvale/shot.png")]
    [InlineData("/tmp/what?/shot.png", "file:///tmp/what%3F/shot.png")]
    public void A_picture_in_a_folder_named_in_any_language_is_handed_on_as_a_plain_address(string path, string address)
    {
        var opened = new List<string>();
        new LocalShareSheet(
            new MainThreadQueue(),
            address =>
            {
                // This address is the lambda's own and hides the expected one of the test.
                opened.Add(address);
                return true;
            }
        ).Show(path, "", "", (_, _) => { });

        Assert.Equal(address, Assert.Single(opened));
        // An unescaped # or ? would cut the path short here.
        Assert.Equal(path, new Uri(address).LocalPath);
    }
}
