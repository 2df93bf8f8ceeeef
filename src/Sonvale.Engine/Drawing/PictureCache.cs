using SkiaSharp;
using Sonvale.Engine.Scenes;
using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Drawing;

/// <summary>Keeps the pictures that were drawn lately and lets go of the others.</summary>
internal sealed class PictureCache(ContentFiles content, Log log) : IDisposable
{
    private const int FramesKeptUnused = 600;

    /// <summary>
    /// A tenth of the time kept, so that pixels go soon after it. Swept only as often as that, the pictures of a board
    /// just left stayed for up to twice as long, and so did the pixels of sizes painted but never taken to the card.
    /// </summary>
    private const int FramesBetweenSweeps = 60;

    /// <summary>Stands for a picture that cannot be read, which is told once rather than in every frame.</summary>
    private const string Blank = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"/>""";

    private readonly Dictionary<Picture, VectorPicture> pictures = [];
    private readonly HashSet<string> broken = [];
    private long frame;

    public VectorPicture this[Picture picture]
    {
        get
        {
            if (!pictures.TryGetValue(picture, out var loaded))
                pictures[picture] = loaded = Load(picture);
            return loaded;
        }
    }

    private VectorPicture Load(Picture picture)
    {
        try
        {
            return new VectorPicture(content.ReadText(picture.FileName), picture.Tint);
        }
        catch (Exception failure) when (failure is InvalidDataException || Files.IsDiskFailure(failure))
        {
            if (broken.Add(picture.Path))
                log.Write(
                    $"{content.FullPath(picture.FileName)} cannot be drawn, so it is left blank: {failure.Message}"
                );
            return new VectorPicture(Blank, Color.White);
        }
    }

    /// <summary>Nothing while the picture is still being painted for the graphics card.</summary>
    public PictureImage? ImageOf(Picture picture, Vector2 pixels, GRContext? graphicsCard) =>
        picture.Image is { } image ? PictureImage.Whole(image) : this[picture].ImageFor(pixels, frame, graphicsCard);

    /// <summary>
    /// The size for these pixels from one texture that holds every size in the range, on the graphics card, where
    /// draws of several sizes one after another then merge; without a card, where nothing merges, each size is drawn
    /// from its own pixels. Nothing while it is still being painted.
    /// </summary>
    public PictureImage? ImageOf(
        Picture picture,
        Vector2 pixels,
        (Vector2 Least, Vector2 Most) range,
        GRContext? graphicsCard
    ) =>
        picture.Image is not null || graphicsCard is null
            ? ImageOf(picture, pixels, graphicsCard)
            : this[picture].ImageFor(pixels, range, frame, graphicsCard);

    /// <summary>
    /// Has the picture painted ahead of need at every size from the one to the other, without waiting, takes those
    /// painted to the graphics card, and gives their images. Without <paramref name="paintsMissing"/> it keeps only the
    /// sizes that it has, of a picture that was read. With <paramref name="onOneSheet"/> the sizes are painted
    /// together, for <see cref="ImageOf(Picture, Vector2, ValueTuple{Vector2, Vector2}, GRContext?)"/>.
    /// </summary>
    public void Prepare(
        Picture picture,
        Vector2 leastPixels,
        Vector2 mostPixels,
        GRContext? graphicsCard,
        List<SKImage> painted,
        bool paintsMissing = true,
        bool onOneSheet = false
    )
    {
        if (picture.Image is not null || (!paintsMissing && !pictures.ContainsKey(picture)))
            return;
        var loaded = this[picture];
        if (onOneSheet && graphicsCard is not null)
            loaded.PrepareSheet(leastPixels, mostPixels, frame, graphicsCard, painted, paintsMissing);
        else
            loaded.Prepare(leastPixels, mostPixels, frame, graphicsCard, painted, paintsMissing);
    }

    /// <summary>
    /// Keeps a picture that was read, at every size it has, as if it had been drawn in this frame, and gives the images
    /// of those painted; one that was not read stays unread.
    /// </summary>
    public void Keep(Picture picture, List<SKImage> painted)
    {
        if (picture.Image is null && pictures.TryGetValue(picture, out var loaded))
            loaded.Keep(frame, painted);
    }

    /// <summary>Whether some picture is still being painted on a worker.</summary>
    public bool IsPainting
    {
        get
        {
            foreach (var (_, picture) in pictures)
                if (picture.IsPainting)
                    return true;
            return false;
        }
    }

    public Vector2 SizeOf(Picture picture) =>
        picture.Image is { } image ? new(image.Width, image.Height) : this[picture].Size;

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (named, picture) in pictures)
        {
            picture.DropImagesUnusedSince(frame - FramesKeptUnused);
            if (picture.HasImages)
                continue;
            picture.Dispose();
            pictures.Remove(named);
        }
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
            picture.Dispose();
        pictures.Clear();
    }
}
