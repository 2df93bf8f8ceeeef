using System.Collections.Concurrent;
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>A table of each cell's images. What one mirror does is asked of the game's solver, once.</summary>
public sealed class Reflections
{
    private static readonly ConcurrentDictionary<(BoardGrid, MirrorLine), Reflections> OfOneMirror = new();

    private readonly Pattern[] images = new Pattern[Pattern.Spots];

    /// <summary>The cells that have an image.</summary>
    public Pattern Sources { get; private set; }

    public static Reflections Of(BoardGrid grid, MirrorLine mirror) =>
        OfOneMirror.GetOrAdd(
            (grid, mirror),
            static key =>
            {
                var (grid, mirror) = key;
                var solver = new Solution(grid, [], [mirror.Place(grid)]);
                return Of(grid, solver.Images);
            }
        );

    public static Reflections Of(BoardGrid grid, Func<Cell, IEnumerable<Cell>> imagesOf)
    {
        var table = new Reflections();
        foreach (int spot in Pattern.Of(grid.BlockCells()))
        {
            table.images[spot] = Pattern.Of(imagesOf(Pattern.CellOf(spot)));
            table.Sources |= table.images[spot];
        }
        return table;
    }

    public static Reflections Of(BoardGrid grid, IEnumerable<MirrorLine> mirrors) =>
        Together(mirrors.Select(mirror => Of(grid, mirror)));

    public static Reflections Together(params IEnumerable<Reflections> parts)
    {
        var table = new Reflections();
        foreach (var part in parts)
        {
            table.Sources |= part.Sources;
            foreach (int spot in part.Sources)
                table.images[spot] |= part.images[spot];
        }
        return table;
    }

    public Pattern ImagesOf(Pattern cells)
    {
        Pattern all = default;
        foreach (int spot in cells & Sources)
            all |= images[spot];
        return all;
    }

    /// <summary>The cells with all their images and the images of those, and what it takes to find them.</summary>
    public (Pattern Cells, int Effort, int Depth) Spread(Pattern cells)
    {
        int effort = 0,
            depth = 0;
        for (var found = ImagesOf(cells) - cells; !found.IsEmpty; found = ImagesOf(found) - cells)
        {
            cells |= found;
            effort += ++depth * found.Count;
        }
        return (cells, effort, depth);
    }

    /// <summary>The cells that each further reflection adds, one round a pattern.</summary>
    public List<Pattern> Rounds(Pattern cells)
    {
        List<Pattern> rounds = [];
        for (var found = ImagesOf(cells) - cells; !found.IsEmpty; found = ImagesOf(found) - cells)
        {
            cells |= found;
            rounds.Add(found);
        }
        return rounds;
    }

    /// <summary>Splits cells into the sets that lead to one another: any one cell of a set brings all of it.</summary>
    public IEnumerable<Pattern> Families(Pattern cells)
    {
        while (!cells.IsEmpty)
        {
            var family = Spread(Pattern.Of(cells.First)).Cells;
            cells -= family;
            yield return family;
        }
    }
}
