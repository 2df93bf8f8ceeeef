/*
 * Draws a corner point, a direction and lengths at random and sets out mirrors from them, each
 * motif by its own plan. Ray makes a MirrorLine of a point, a direction and a length, and Turn
 * gives the direction at a right angle. Nothing here tests for the board's edge or for overlaps;
 * MirrorLine has Fits and Overlaps for that. Each draw moves the shared Random on, so changing
 * their order or number changes what a seed gives.
 */
using Sonvale.Puzzle;

namespace Sonvale.Dev.Levels;

/// <summary>Draws arrangements of mirrors at random. Points are the corners between blocks; a result may reach off the board.</summary>
public sealed class Motifs(BoardGrid grid, Random random)
{
    public MirrorLine Anywhere() => Ray(Point(), Direction(), Length());

    public MirrorLine[] LongMirror(bool isHorizontal)
    {
        var (across, along) = isHorizontal ? (grid.Rows, grid.Columns) : (grid.Columns, grid.Rows);
        // Eight rows give gap 4 either way; seven have no line through the middle and give 3 or 4.
        int gap = (across + random.Next(2)) / 2;
        // Rounded up, so that no piece is longer than Longest: ten blocks make three pieces,
        // starting at 0, 3 and 6, with lengths 3, 3 and 4.
        int pieces = (along + MirrorLine.Longest - 1) / MirrorLine.Longest;
        return
        [
            .. Enumerable
                .Range(0, pieces)
                .Select(piece => new MirrorLine(
                    isHorizontal,
                    gap,
                    along * piece / pieces,
                    along * (piece + 1) / pieces - along * piece / pieces
                )),
        ];
    }

    public MirrorLine[] Twins()
    {
        var mirror = Anywhere();
        return [mirror, mirror.Flipped(grid, sideways: true, upsideDown: true)];
    }

    public MirrorLine[] Corner()
    {
        var (point, direction) = (Point(), Direction());
        return [Ray(point, direction, Length()), Ray(point, Turn(direction), Length())];
    }

    public MirrorLine[] Tee()
    {
        var (point, direction) = (Point(), Direction());
        return [Through(point, direction), Ray(point, Turn(direction), Length())];
    }

    public MirrorLine[] Cross()
    {
        var point = Point();
        return [Through(point, Vector2.UnitX), Through(point, Vector2.UnitY)];
    }

    public MirrorLine[] Corridor()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        return Repeat(2, point, Turn(direction) * random.Next(1, 4), direction, length);
    }

    // The middle rung is set off: of three alike, two would do the work of the third.
    public MirrorLine[] Ladder()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        // The outer rungs lie two rises apart. The middle one is moved along by at least one block
        // and less than a rung's length, which needs lengths of 2 or more.
        var rise = Turn(direction) * random.Next(1, 3);
        return
        [
            .. Repeat(2, point, 2 * rise, direction, length),
            Ray(point + rise + direction * random.Next(1, length), direction, Length()),
        ];
    }

    public MirrorLine[] Stairs()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        var rise = Turn(direction) * random.Pick([-2, -1, 1, 2]);
        // The next stair begins where the last one ends or one block before, so neighbours share
        // at most one lane.
        return Repeat(random.Next(2, 4), point, rise + direction * (length - random.Next(2)), direction, length);
    }

    public MirrorLine[] Zigzag()
    {
        var (point, direction, length, middle) = (Point(), Direction(), Length(), Length());
        var bend = Turn(direction) * random.Pick([-1, 1]);
        return
        [
            Ray(point, -direction, length),
            Ray(point, bend, middle),
            Ray(point + bend * middle, direction, length),
        ];
    }

    /// <summary>
    /// Two walls of the one length lie the other length apart, and the reverse, so the four meet at
    /// their corners.
    /// </summary>
    public MirrorLine[] Room()
    {
        var (point, direction, width, depth) = (Point(), Direction(), Length(), Length());
        var side = Turn(direction);
        return
        [
            .. Repeat(2, point, side * depth, direction, width),
            .. Repeat(2, point, direction * width, side, depth),
        ];
    }

    public MirrorLine[] Pinwheel()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        var middle = new Vector2(grid.Columns, grid.Rows) / 2;
        // The quarter turn lands between corners when rows and columns add up to an odd number:
        // with 5 columns and 6 rows, (1, 1) goes to (4.5, 1.5) and is rounded to (4, 1).
        var next = Vector2.Round(middle + Turn(point - middle), MidpointRounding.ToZero);
        MirrorLine[] half = [Ray(point, direction, length), Ray(next, Turn(direction), length)];
        return [.. half, .. half.Select(mirror => mirror.Flipped(grid, sideways: true, upsideDown: true))];
    }

    /// <summary>Two mirrors on one line with a gap of a block or two between them.</summary>
    public MirrorLine[] Gap()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        return
        [
            Ray(point, direction, length),
            Ray(point + direction * (length + random.Next(1, 3)), direction, Length()),
        ];
    }

    /// <summary>An upright and a level mirror, apart, whose reaches cross somewhere on the board.</summary>
    public MirrorLine[] Reach()
    {
        var (point, length) = (Point(), Length());
        var upright = Ray(point, Vector2.UnitY, length);
        // With the further 0 to 2 below, the level mirror starts one to five columns away, on
        // either side, and may run towards the upright one or away from it.
        int across = random.Next(1, 4) * random.Pick([-1, 1]);
        var level = Ray(
            point
                + new Vector2(
                    across + (across < 0 ? -random.Next(0, 3) : random.Next(0, 3)),
                    random.Next(-1, length + 1)
                ),
            random.Pick([Vector2.UnitX, -Vector2.UnitX]),
            Length()
        );
        return [upright, level];
    }

    /// <summary>Two parallel mirrors, one beyond the other, that share some of their lanes but not all.</summary>
    public MirrorLine[] Overlap()
    {
        var (point, direction, length) = (Point(), Direction(), Length());
        // The shift along is shorter than the first mirror, so the two share at least one lane,
        // and the first keeps at least one to itself.
        var shift = direction * random.Next(1, length) + Turn(direction) * random.Pick([-3, -2, -1, 1, 2, 3]);
        return [Ray(point, direction, length), Ray(point + shift, direction, Length())];
    }

    private static MirrorLine[] Repeat(int count, Vector2 point, Vector2 shift, Vector2 direction, int length) =>
        [.. Enumerable.Range(0, count).Select(index => Ray(point + shift * index, direction, length))];

    private static MirrorLine Ray(Vector2 from, Vector2 direction, int length)
    {
        // The lower end becomes the start, whichever way the ray runs: from (5, 3) to the left by
        // 3 gives gap 3, start 2.
        var start = Vector2.Min(from, from + direction * length);
        return direction.Y == 0
            ? new(true, (int)start.Y, (int)start.X, length)
            : new(false, (int)start.X, (int)start.Y, length);
    }

    private static Vector2 Turn(Vector2 direction) => new(-direction.Y, direction.X);

    private MirrorLine Through(Vector2 point, Vector2 direction)
    {
        int length = random.Pick([2, 3, 4, 4, 4]);
        // At least one block lies on each side of the point: length 4 is halved, and length 3
        // falls into 1 and 2 or 2 and 1.
        return Ray(point - direction * ((length + random.Next(2)) / 2), direction, length);
    }

    /// <summary>
    /// The bounds are one more than the blocks because corners on the far edges count too; a mirror
    /// lying along an edge is turned down by Fits.
    /// </summary>
    private Vector2 Point() => new(random.Next(grid.Columns + 1), random.Next(grid.Rows + 1));

    private Vector2 Direction() => random.Pick([Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY]);

    private int Length() => random.Pick([2, 3, 3, 4, 4]);
}
