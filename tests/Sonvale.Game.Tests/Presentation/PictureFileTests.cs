/*
 * Parses every SVG in the shipped folder and those below it, failing if one throws or if none is
 * found.
 */
using Sonvale.Engine.Drawing.Svg;
using Sonvale.Engine.Storage;

namespace Sonvale.Game.Tests.Presentation;

public class PictureFileTests
{
    [Fact]
    public void Every_shipped_picture_can_be_read()
    {
        string[] files = Directory.GetFiles(ContentFiles.ShippedFolder, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file => new SvgDrawing(File.ReadAllText(file)).Dispose());
    }
}
