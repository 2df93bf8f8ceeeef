using System.Runtime.InteropServices;
using SkiaSharp;
using Sonvale.Engine.Drawing;
using Sonvale.Engine.Drawing.Svg;

namespace Sonvale.Engine.Tests.Drawing;

[CollectionDefinition(nameof(NativeMemoryTests), DisableParallelization = true)]
public class NativeMemoryCollection;

/// <summary>
/// What pictures leave in the C library's heap of Linux, where the drawing library keeps its pixels. Counted alone, since
/// the heap is the whole process's.
/// </summary>
[Collection(nameof(NativeMemoryTests))]
public partial class NativeMemoryTests
{
    private const string TopHalf =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128"><rect width="128" height="64" fill="#fff"/></svg>""";

    [Fact]
    public void A_blurred_drawing_holds_no_pixels_once_painted()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const string body =
            "<filter id='f'><feGaussianBlur stdDeviation='1'/></filter><circle cx='10' cy='5' r='4' filter='url(#f)'/>";
        var drawing = new SvgDrawing(Document(body));
        foreach (int width in (int[])[400, 800, 1200])
        {
            using var bitmap = new SKBitmap(width, width / 2);
            using var canvas = new SKCanvas(bitmap);
            drawing.Draw(canvas, bitmap.Width, bitmap.Height);
        }

        // Kept with the drawing, the pixels of the three blurs come to about 7 MB.
        long held = HeapInUse();
        drawing.Dispose();
        Assert.InRange(held - HeapInUse(), long.MinValue, 1 << 20);
    }

    /// <summary>A white picture is kept as its coverage alone, and making that must leave no pixels for the collector.</summary>
    [Fact]
    public void A_white_picture_leaves_nothing_behind_once_it_is_let_go()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Once first, so that what the libraries keep for the rest of the run is there before the count.
        ShowAndLetGo();
        long before = HeapInUse();
        ShowAndLetGo();
        Assert.InRange(HeapInUse() - before, long.MinValue, 1 << 20);

        static void ShowAndLetGo()
        {
            using var stage = new Stage(new Camera(), new Sprite { Picture = new("half"), Size = new(2000) });
            stage.AddContent("half.svg", TopHalf);
            stage.Runtime.Capture(1080).Dispose();
        }
    }

    private static string Document(string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 20 10'>{body}</svg>";

    private static long HeapInUse()
    {
        var heap = HeapInfo();
        return (long)(heap.InUse + heap.Mapped);
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial Mallinfo HeapInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Mallinfo(
        nuint Arena,
        nuint FreeChunks,
        nuint FastChunks,
        nuint MappedChunks,
        nuint Mapped,
        nuint MostUsed,
        nuint FastFree,
        nuint InUse,
        nuint Free,
        nuint Releasable
    );
}
