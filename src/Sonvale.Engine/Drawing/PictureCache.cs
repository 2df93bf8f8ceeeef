using Sonvale.Engine.Storage;

namespace Sonvale.Engine.Drawing;

/// <summary>Keeps the pictures that were drawn lately and lets go of the others.</summary>
internal sealed class PictureCache(ContentFiles content) : IDisposable
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<string, VectorPicture> pictures = [];
    private long frame;

    public VectorPicture this[Picture picture]
    {
        get
        {
            if (!pictures.TryGetValue(picture.Path, out var loaded))
                pictures[picture.Path] = loaded = new VectorPicture(content.ReadText(picture.FileName));
            return loaded;
        }
    }

    public PictureImage ImageOf(Picture picture, Vector2 pixels) =>
        picture.Image is { } image ? PictureImage.Whole(image) : this[picture].ImageFor(pixels, frame);

    public Vector2 SizeOf(Picture picture) =>
        picture.Image is { } image ? new(image.Width, image.Height) : this[picture].Size;

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (path, picture) in pictures)
        {
            picture.DropImagesUnusedSince(frame - FramesBetweenSweeps);
            if (picture.HasImages)
                continue;
            // Skia keeps the pixels of a blur for as long as the drawing lives.
            picture.Dispose();
            pictures.Remove(path);
        }
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values)
            picture.Dispose();
        pictures.Clear();
    }
}
