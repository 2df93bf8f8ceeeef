using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Five levels as planned: four of one idea that rise in effort, then a picture in several steps.</summary>
public sealed record ChapterPlan(int World, int Index, Idea Idea, BoardGrid Grid, int WorldEffort, int MostMirrors)
{
    public const int Levels = 5;

    private static readonly float[] Rise = [0.72f, 0.9f, 1.08f, 1.3f];

    private int MostDepth => 2 + World / 4;

    public int FirstLevel => Index * Levels + 1;
    public int LastLevel => FirstLevel + Levels - 1;

    public static IEnumerable<ChapterPlan> ReadAll(string path) =>
        InputText
            .Paragraphs(path)
            .SelectMany(lines =>
            {
                var head = lines[0].Fields(' ', ',', ':');
                return lines[1..]
                    .SelectMany(line => line.Fields(','))
                    .Select(chapter => chapter.Split(' '))
                    .Select(
                        (words, index) =>
                        {
                            var size = words[1].Fields('x');
                            var grid = new BoardGrid(Rows: size[1].Number(), Columns: size[0].Number());
                            return new ChapterPlan(
                                head[1].Number(),
                                index,
                                Idea.Named(words[0]),
                                grid,
                                head[3].Number(),
                                head[5].Number()
                            );
                        }
                    );
            });

    public IEnumerable<PuzzleOrder> Orders(Random random) =>
        Rise.Select(rise =>
        {
            float effort = WorldEffort * rise * (0.82f + 0.04f * Index);
            // Later levels are to be deeper, not merely longer.
            int mostCells = Math.Min(LevelRules.MostCells, (int)(5 + 0.55f * effort));
            return new PuzzleOrder(Grid, Idea, effort, Taste.Draw(random))
            {
                Mirrors = (1, MostMirrors),
                Cells = (3, mostCells),
                Depth = (1, MostDepth),
            };
        });

    /// <summary>An ornament's board is as wide as can be halved by a mirror.</summary>
    public BoardGrid OrnamentGrid =>
        (World + Index) % 4 == 0
            ? new(8, 8)
            : new(Grid.Rows + (Grid.Rows < 9 ? 1 + Index % 2 : 0), Grid.Columns <= 6 && Index % 3 != 2 ? 6 : 8);

    public StepSearch Steps(BoardGrid grid, Random random) =>
        new(
            grid,
            mostSteps: Math.Min(LevelRules.MostSteps, 4 + World / 8),
            mostMirrors: Math.Min(MostMirrors, 4),
            mostCells: Math.Min(LevelRules.MostCells, 16 + World),
            mostDepth: Math.Min(MostDepth, 4),
            random
        );
}
