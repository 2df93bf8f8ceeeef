/*
 * Each try in Run draws a motif, adds mirrors round it, and cuts the board into pieces that these
 * mirrors keep whole. A climb then picks which pieces make the picture: Score steers it by
 * penalties, and Fill afterwards drops a result that breaks a hard limit. The pieces share no cell
 * and are closed under the mirrors, so joining them needs no new reflection. All steps draw from
 * one Random, so adding or reordering draws changes what a seed yields.
 */
namespace Sonvale.Dev.Levels;

/// <summary>Finds one-step puzzles: lays out mirrors for the idea, then looks for the best picture that those mirrors keep whole.</summary>
public sealed class PuzzleSearch(PuzzleOrder order, Random random)
{
    private const int ChangesPerLayout = 110;
    private const float ExtraMirrorCost = 0.45f;
    private const float IdleBlockCost = 0.55f;
    private const float RunCost = 1.3f;
    private const float IdleLaneCost = 0.3f;

    private readonly Motifs motifs = new(order.Grid, random);
    private readonly Symmetries symmetries = Symmetries.Of(order.Grid);

    /// <summary>The puzzles found, best first.</summary>
    public List<Draft> Run()
    {
        List<(Draft Draft, float Score)> found = [];
        for (int i = 0; i < order.Tries; i++)
        {
            var motif = DrawMotif();
            var mirrors = Surround(motif);
            // Surround may stop short of the least number, and Fill gives null for a layout
            // without a sound puzzle; the pattern matches neither.
            if (mirrors.Length >= order.Mirrors.Least && Fill(mirrors) is var (draft, score))
                found.Add((draft, score - ExtraMirrorCost * (mirrors.Length - motif.Length)));
        }
        return [.. found.OrderByDescending(entry => entry.Score).Select(entry => entry.Draft)];
    }

    private MirrorLine[] DrawMotif()
    {
        // Ends only when a motif can stand, so the idea must have one that fits this board.
        while (true)
        {
            var motif = order.Idea.Motif(motifs);
            if (CanStand(motif))
                return motif;
        }
    }

    // Further mirrors echo those that stand where they can, so that the arrangement looks meant.
    private MirrorLine[] Surround(MirrorLine[] mirrors)
    {
        // The upper bound of Next is exclusive, hence the 1. A motif already this large is
        // returned unchanged.
        int wanted = random.Next(order.Mirrors.Least, order.Mirrors.Most + 1);
        var (sideways, upsideDown) = random.Pick([(true, true), (true, true), (true, false), (false, true)]);
        for (int tries = 0; mirrors.Length < wanted && tries < 20; tries++)
        {
            var echoes = mirrors
                .Select(mirror => mirror.Flipped(order.Grid, sideways, upsideDown))
                .Except(mirrors)
                .ToArray();
            // Echoes join all together or not at all: two mirrors with two echoes overshoot a
            // wanted three, and only a single mirror from anywhere can then fill the gap.
            MirrorLine[] more =
                echoes.Length > 0 && !random.OneIn(4) ? [.. mirrors, .. echoes] : [.. mirrors, motifs.Anywhere()];
            if (more.Length <= wanted && CanStand(more))
                mirrors = more;
        }
        return mirrors;
    }

    /// <summary>
    /// A mirror overlaps itself, so a count of one means that it overlaps no other.
    /// </summary>
    private bool CanStand(MirrorLine[] mirrors) =>
        mirrors.All(mirror => mirror.Fits(order.Grid) && mirrors.Count(mirror.Overlaps) == 1);

    private (Draft, float)? Fill(MirrorLine[] mirrors)
    {
        var reflections = Reflections.Of(order.Grid, mirrors);
        // Where the board's symmetry is not to give the answer away, a symmetric picture seldom comes through.
        var symmetry = order.IsBalanced && (order.MostShare >= 1 || random.OneIn(3)) ? DrawSymmetry() : null;
        var reaches = Array.ConvertAll(mirrors, mirror => Reflections.Of(order.Grid, mirror).Sources);
        var pieces = CutPieces(reflections, symmetry?.Ties);
        // The test looks at each cell by itself, so pieces that pass it singly also pass it
        // joined.
        if (!order.Idea.MayLoseImages)
            pieces = Array.FindAll(pieces, piece => !LosesImages(mirrors, reaches, piece.Cells));
        if (pieces.Length == 0)
            return null;

        var (chosen, score) = random.Climb(
            pieces.Length,
            ChangesPerLayout,
            chosen => Score(Join(pieces, chosen), reaches)
        );
        var whole = Join(pieces, chosen);
        var draft = new Draft(order.Grid, whole.Given, [mirrors], whole.Cells);
        // Score only makes these limits costly to break, so the winner is tested against them
        // again. An idea without a trap gives null here, which passes.
        bool isSound =
            Beyond(whole.ToPlace, order.Cells) == 0
            && SymmetryShare(whole) <= order.MostShare
            && Beyond(whole.Depth, order.Depth) == 0
            && LevelRules.LeavesEnoughEmpty(order.Grid, whole.Given.Count, whole.ToPlace)
            && order.Idea.Trap?.Invoke(draft) != false
            && Draft.FindSpareMirror(order.Grid, whole.Given, mirrors, whole.Cells) is null;
        // Charm and idle lanes don't guide the climb; they only rank this layout against others.
        return isSound
            ? (
                draft,
                score + (symmetry?.Charm ?? 0) - IdleLaneCost * mirrors.Sum(mirror => IdleLanes(mirror, whole.Cells))
            )
            : null;
    }

    // The most of the answer that mirroring the given blocks about the board's own middle would find.
    private float SymmetryShare(Piece whole)
    {
        var answer = whole.Cells - whole.Given;
        int most = 0;
        foreach (var move in symmetries.Moves)
            most = Math.Max(most, (move.ImagesOf(whole.Given) & answer).Count);
        // The best single move counts, not all moves together: 3 of 6 answer cells give 0.5. An
        // empty answer gives 0.
        return (float)most / Math.Max(1, answer.Count);
    }

    private bool LosesImages(MirrorLine[] mirrors, Pattern[] reaches, Pattern picture) =>
        mirrors.Where((mirror, index) => !((picture & mirror.Lanes(order.Grid)) - reaches[index]).IsEmpty).Any();

    private Symmetries.Symmetry DrawSymmetry() =>
        order.Idea.MayTurn && random.OneIn(4) ? symmetries.HalfTurn : random.Pick(symmetries.Mirrored);

    // A piece is the least that can be added to the picture without breaking a mirror's rule or the board's symmetry.
    private Piece[] CutPieces(Reflections reflections, Reflections? symmetry)
    {
        var ties = symmetry is null ? reflections : Reflections.Together(reflections, symmetry);
        var anchor = random.PointOn(order.Grid);
        bool isScattered = order.IsBalanced && random.OneIn(2);
        List<Piece> pieces = [];
        foreach (var cells in ties.Families(order.IsBalanced ? symmetries.Board : reflections.Sources))
        {
            Pattern given = default;
            // One given block per family is enough, as it brings the rest. A piece tied by
            // symmetry can hold several families and so needs several blocks.
            foreach (var family in reflections.Families(cells))
                given |= Pattern.Of(family.NearestTo(isScattered ? random.PointOn(order.Grid) : anchor));
            var (_, effort, depth) = reflections.Spread(given);
            var piece = new Piece(cells, given, effort, depth, Idle: (given - reflections.Sources).Count);
            // Joining never lowers the cells to place or the depth, so a piece over either maximum
            // can't be used. Falling short of a minimum is no reason to drop it, since other
            // pieces can make up for it.
            if (piece.ToPlace <= order.Cells.Most && depth <= order.Depth.Most)
                pieces.Add(piece);
        }
        return [.. pieces];
    }

    private float Score(Piece whole, Pattern[] reaches)
    {
        float score = order.Taste.Score(order.Grid, whole.Cells);
        // With 10 ordered, an effort of 7 costs 14 * 3 / 12 = 3.5. The added 2 keeps the divisor
        // above zero when no effort is ordered.
        score -= 14 * MathF.Abs(whole.Effort - order.Effort) / (order.Effort + 2);
        score -= 2 * (Beyond(whole.ToPlace, order.Cells) + Beyond(whole.Depth, order.Depth));
        score -= 20 * MathF.Max(0, SymmetryShare(whole) - order.MostShare);
        score -= IdleBlockCost * Math.Max(0, whole.Idle - (order.Idea.Trap is null ? 0 : 2));
        if (order.IsRuns)
            score -= RunCost * (whole.Cells - whole.Given).CountRuns();
        foreach (var reach in reaches)
            score -= reach.Meets(whole.Cells) ? 0 : 3;
        return score;
    }

    private int IdleLanes(MirrorLine mirror, Pattern solved)
    {
        var (columns, rows) = (Reflections.Of(order.Grid, mirror).Sources & solved).Shadows();
        // A mirror of length 4 with filled cells in three of its lanes has one idle lane.
        return mirror.Length - BitOperations.PopCount(mirror.IsHorizontal ? columns : rows);
    }

    /// <summary>
    /// How far a value lies outside the range, ends included: for 2 to 8, 11 gives 3, 1 gives 1 and
    /// 5 gives 0.
    /// </summary>
    private static int Beyond(int value, (int Least, int Most) range) =>
        Math.Abs(value - Math.Clamp(value, range.Least, range.Most));

    private static Piece Join(Piece[] pieces, UInt128 chosen)
    {
        Piece whole = default;
        foreach (int index in new Pattern(chosen))
        {
            ref var piece = ref pieces[index];
            whole = new(
                whole.Cells | piece.Cells,
                whole.Given | piece.Given,
                whole.Effort + piece.Effort,
                Math.Max(whole.Depth, piece.Depth),
                whole.Idle + piece.Idle
            );
        }
        return whole;
    }

    /// <summary>Part of a picture; <paramref name="Idle"/> counts its given blocks that have no image.</summary>
    private readonly record struct Piece(Pattern Cells, Pattern Given, int Effort, int Depth, int Idle)
    {
        public int ToPlace => (Cells - Given).Count;
    }
}
