using SkiaSharp;
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Draws each bank on one sheet: given blocks white, and each step's mirrors and cells in a colour of its own.</summary>
public static class ContactSheets
{
    private const int Worlds = 24;
    private const int PerRow = 10;
    private const int TileWidth = 156;
    private const int TileHeight = 200;
    private const float PixelsPerUnit = 2.1f;
    private const float BlockRadius = 3.4f;

    private static readonly SKColor Paper = new(0xFF10162A);
    private static readonly SKColor EmptyCell = new(0xFF1E2740);
    private static readonly SKColor OneStepMirror = new(0xFFFFB347);
    private static readonly SKColor[] StepColours =
    [
        new(0xFF4FD1B5),
        new(0xFF62B6F5),
        new(0xFFA99BFA),
        new(0xFFF08FC8),
        new(0xFFF5C66B),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        for (int world = 1; world <= Worlds; world++)
            Write(LevelBank.OfWorld(ContentFiles.Shipped, world), Path.Combine(folder, $"levels-world-{world:00}.png"));
        foreach (var bank in FastBank.All)
            Write(
                LevelBank.OfFastMode(ContentFiles.Shipped, bank.Name),
                Path.Combine(folder, $"levels-fast-{bank.Name}.png")
            );
    }

    private static void Write(LevelBank bank, string path)
    {
        int rows = (bank.Levels.Count + PerRow - 1) / PerRow;
        using var surface = SKSurface.Create(new SKImageInfo(PerRow * TileWidth, rows * TileHeight));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 1.1f,
            StrokeCap = SKStrokeCap.Round,
        };
        using var font = new SKFont(SKTypeface.Default, 11);
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        foreach (var (index, level) in bank.Levels.Index())
        {
            canvas.ResetMatrix();
            canvas.Translate((index % PerRow + 0.5f) * TileWidth, index / PerRow * TileHeight);
            paint.Color = SKColors.LightGray;
            canvas.DrawText(
                $"{level.ID} {level.Name} ({level.TotalDifficulty})",
                0,
                17,
                SKTextAlign.Center,
                font,
                paint
            );
            canvas.Translate(0, TileHeight / 2 + 10);
            canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
            canvas.Translate(-level.Grid.Middle.X, -level.Grid.Middle.Y);
            Draw(canvas, paint, level);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void Draw(SKCanvas canvas, SKPaint paint, Level level)
    {
        var given = level.GivenCells();
        var steps = level.SolveAllSteps();
        foreach (var cell in level.Grid.BlockCells())
        {
            int step = steps.FindIndex(step => step.IsCorrect(cell));
            var centre = level.Grid.Centre(cell);
            paint.Color =
                given.Contains(cell) ? SKColors.White
                : step < 0 ? EmptyCell
                : StepColours[step];
            canvas.DrawRoundRect(
                centre.X - BlockRadius,
                centre.Y - BlockRadius,
                2 * BlockRadius,
                2 * BlockRadius,
                1.2f,
                1.2f,
                paint
            );
        }

        foreach (var mirror in level.Mirrors())
        {
            var reach =
                (mirror.IsHorizontal ? Vector2.UnitX : Vector2.UnitY) * (mirror.Length * BoardGrid.interval - 1);
            paint.Color = level.IsPLevel ? StepColours[mirror.Step - 1].WithAlpha(150) : OneStepMirror;
            canvas.DrawLine(mirror.X - reach.X, mirror.Y - reach.Y, mirror.X + reach.X, mirror.Y + reach.Y, paint);
        }
    }
}
