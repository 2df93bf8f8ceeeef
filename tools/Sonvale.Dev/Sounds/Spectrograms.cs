/*
 * Draws notes as pictures of frequency against time and saves them as one PNG sheet. Write lays
 * out the grid and picks a time span for each column, which both of its pictures share so that
 * they can be compared by eye. Draw takes one spectrum for each pixel column from Hearing, finds
 * the picture's peak, and only then colours the pixels by their distance from it.
 */
using SkiaSharp;
using Sonvale.Engine.Sound;

namespace Sonvale.Dev.Sounds;

/// <summary>
/// A sheet of spectrograms, one column for each note: ours above, the reference's below; lines at 100 Hz, 1 kHz and
/// 10 kHz, and each second.
/// </summary>
public static class Spectrograms
{
    private const int Width = 420;
    private const int Height = 260;
    private const int Margin = 24;
    private const int Window = 2048;
    private const float LowestHertz = 40;
    private const float HighestHertz = 20_000;
    private const float Floor = -100;
    private const float LongestSeconds = 12;

    public static void Write(
        string path,
        string bank,
        IReadOnlyList<(string Label, float[] Ours, float[]? Theirs)> notes
    )
    {
        int rows = notes.Any(note => note.Theirs is not null) ? 2 : 1;
        // Three notes with references make a sheet of 3 * 444 + 24 = 1356 by 2 * 284 + 24 = 592
        // pixels.
        using var surface = SKSurface.Create(
            new SKImageInfo(notes.Count * (Width + Margin) + Margin, rows * (Height + Margin) + Margin)
        );
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        using var font = new SKFont(SKTypeface.Default, 13);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int column = 0; column < notes.Count; column++)
        {
            var (label, ours, theirs) = notes[column];
            float heard = MathF.Max(Ring(ours), theirs is null ? 0 : Ring(theirs));
            // The longer ring sets the span, with at least half a second to spare, in whole
            // seconds: 2.3 gives 3, and 2.6 gives 4.
            float seconds = MathF.Min(LongestSeconds, MathF.Ceiling(heard + 0.5f));
            float x = Margin + column * (Width + Margin);
            Draw(canvas, ours, seconds, x, Margin);
            canvas.DrawText(
                $"{bank} {label}, ours ({seconds:0.0} s)",
                x + 4,
                Margin - 6,
                SKTextAlign.Left,
                font,
                paint
            );
            if (theirs is null)
                continue;
            Draw(canvas, theirs, seconds, x, 2 * Margin + Height);
            canvas.DrawText(
                $"{bank} {label}, reference",
                x + 4,
                2 * Margin + Height - 6,
                SKTextAlign.Left,
                font,
                paint
            );
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // GetFullPath lets a bare file name work too, as it then has a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The pitch affects only the partial levels, so any value serves for the ring.
    /// </summary>
    private static float Ring(float[] note) => Hearing.Of(note, hertz: 440).RingSeconds;

    private static void Draw(SKCanvas canvas, float[] note, float seconds, float left, float top)
    {
        using var bitmap = new SKBitmap(Width, Height);
        double peak = double.MinValue;
        double[][] columns = new double[Width][];
        for (int x = 0; x < Width; x++)
        {
            // At a span of 3 s, pixel 140 is centred on 1 s. Past the note's end Spectrum returns
            // its floor.
            int centre = (int)(x * seconds / Width * AudioMixer.SampleRate);
            var (decibels, binHertz) = Hearing.Spectrum(note, centre, Window);
            columns[x] = new double[Height];
            for (int y = 0; y < Height; y++)
            {
                // Rows are spaced evenly in pitch, with the highest at the top. Each takes the
                // nearest bin, held to the last one where the spectrum ends lower.
                double hertz = LowestHertz * Math.Pow(HighestHertz / LowestHertz, 1 - (y + 0.5) / Height);
                int bin = Math.Min(decibels.Length - 1, (int)Math.Round(hertz / binHertz));
                columns[x][y] = decibels[bin];
                peak = Math.Max(peak, decibels[bin]);
            }
        }
        // Colouring waits for the peak of the whole picture. Each picture has its own, so a
        // difference in loudness between ours and theirs does not show.
        for (int x = 0; x < Width; x++)
        for (int y = 0; y < Height; y++)
            bitmap.SetPixel(x, y, Colour((float)(columns[x][y] - peak)));
        canvas.DrawBitmap(bitmap, left, top, new SKSamplingOptions(SKFilterMode.Nearest));

        // A line at 100 Hz, 1 kHz and 10 kHz, and one each second.
        using var grid = new SKPaint { Color = SKColors.White.WithAlpha(70), StrokeWidth = 1 };
        foreach (float hertz in new[] { 100f, 1000f, 10_000f })
        {
            // This inverts the row spacing above: 1 kHz lies at 260 * (1 - 0.518), about 125
            // pixels down.
            float y = top + Height * (1 - MathF.Log(hertz / LowestHertz) / MathF.Log(HighestHertz / LowestHertz));
            canvas.DrawLine(left, y, left + Width, y, grid);
        }
        for (int second = 1; second < seconds; second++)
            canvas.DrawLine(left + second * Width / seconds, top, left + second * Width / seconds, top + Height, grid);
    }

    /// <summary>From black through blue, red and yellow to white, as the level rises from the floor.</summary>
    private static SKColor Colour(float decibels)
    {
        // At -50 dB t is 0.5, which gives half red, no green and full blue, clamped from 1.25.
        float t = Math.Clamp(1 - decibels / Floor, 0, 1);
        static byte Channel(float value) => (byte)(255 * Math.Clamp(value, 0, 1));
        return new SKColor(Channel(3 * t - 1), Channel(3 * t - 2), Channel(t < 0.5f ? 2 * t : 3 - 4 * t + 0.5f * t));
    }
}
