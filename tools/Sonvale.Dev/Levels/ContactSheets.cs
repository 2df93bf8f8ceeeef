/*
 * Renders stored levels as PNG sheets for looking over by eye, one image for each world and one
 * for each fast-mode bank. The public Write loads the banks and names the images; the private
 * Write sizes a sheet, gives each level a captioned tile and sets the canvas matrix so that Draw
 * can work in board units. One paint serves the whole sheet, so its colour has to be set before
 * each shape or caption.
 */
using SkiaSharp;
using Sonvale.Engine.Storage;
using Sonvale.Puzzle;
using Sonvale.State;

namespace Sonvale.Dev.Levels;

/// <summary>Draws each bank on one sheet: given blocks have a dark core, and each step's mirrors and cores a colour of their own.</summary>
public static class ContactSheets
{
    private const int PerRow = 10;
    private const int TileWidth = 156;
    private const int TileHeight = 200;
    /// <summary>
    /// Block and mirror sizes are in board units, so a block 6.8 units wide comes out about 14
    /// pixels wide.
    /// </summary>
    private const float PixelsPerUnit = 2.1f;
    private const float BlockRadius = 3.4f;
    private const float CoreRadius = 1.2f;

    private static readonly SKColor Paper = new(0xFF10162A);
    private static readonly SKColor EmptyCell = new(0xFF1E2740);
    private static readonly SKColor Block = new(0xFFBDEFE2);
    /// <summary>
    /// Indexed by step from 0, so a level with more steps than colours would fail to draw.
    /// </summary>
    private static readonly SKColor[] StepColours =
    [
        new(0xFFFF9A2E),
        new(0xFF3D9BFF),
        new(0xFFF0509B),
        new(0xFF2FB84F),
        new(0xFF9B6BFF),
    ];

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        for (int world = 1; world <= Progress.WorldCount; world++)
            Write(LevelBank.OfWorld(ContentFiles.Shipped, world), Path.Combine(folder, $"levels-world-{world:00}.png"));
        foreach (var bank in FastBank.All)
            Write(
                LevelBank.OfFastMode(ContentFiles.Shipped, bank.Name),
                Path.Combine(folder, $"levels-fast-{bank.Name}.png")
            );
    }

    private static void Write(LevelBank bank, string path)
    {
        // Rounds up so that a part-filled last row still gets its space: 80 levels take 8 rows, 81
        // take 9.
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
            // Transforms add up, so each tile starts again from the bare canvas. The origin then
            // goes to the middle of the tile's top edge, where the caption is centred.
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
            // Canvas y grows downwards and board y upwards, hence the negative scale. The caption
            // has to be drawn before this, or it would come out upside down and enlarged.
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
        void Square(Vector2 centre, float radius, SKColor colour)
        {
            paint.Color = colour;
            canvas.DrawRoundRect(
                centre.X - radius,
                centre.Y - radius,
                2 * radius,
                2 * radius,
                radius / 3,
                radius / 3,
                paint
            );
        }

        var given = level.GivenCells();
        var steps = level.SolveAllSteps();
        foreach (var cell in level.Grid.BlockCells())
        {
            // This is -1 for a cell that no step fills. Below, isGiven is tested before the colour
            // is looked up, so a given cell never uses that -1 as an index.
            int step = steps.FindIndex(step => step.IsCorrect(cell));
            var centre = level.Grid.Centre(cell);
            bool isGiven = given.Contains(cell);
            Square(centre, BlockRadius, isGiven || step >= 0 ? Block : EmptyCell);
            if (isGiven || step >= 0 && level.IsPLevel)
                Square(centre, CoreRadius, isGiven ? Paper : StepColours[step]);
        }

        foreach (var mirror in level.Mirrors())
        {
            // This is half the line, cut short by one unit at each end so that the round caps stay
            // inside the mirror's full length.
            var reach =
                (mirror.IsHorizontal ? Vector2.UnitX : Vector2.UnitY) * (mirror.Length * BoardGrid.interval - 1);
            // Mirrors count their steps from 1 and the colours from 0; the shift gives a mirror
            // the same colour as the cores of its step.
            paint.Color = StepColours[mirror.Step - 1];
            canvas.DrawLine(mirror.X - reach.X, mirror.Y - reach.Y, mirror.X + reach.X, mirror.Y + reach.Y, paint);
        }
    }
}
