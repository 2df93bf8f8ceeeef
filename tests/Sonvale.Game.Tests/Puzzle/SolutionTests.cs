/*
 * Checks how a level's text becomes a board, its mirrors and the solution of each step, without
 * running a game. Cell coordinates count in twos: blocks sit at even numbers and the edges between
 * them, where mirrors stand, at odd ones. A solution holds the cells that reflection adds to the
 * given ones, together with an effort that grows when an image is itself reflected.
 */
using Sonvale.Puzzle;

namespace Sonvale.Game.Tests.Puzzle;

public class SolutionTests
{
    // A heart in three steps, on a board with an odd number of rows.
    private const string Heart = """
        {"Levels": [{"ID": 10, "BoardX": 5, "BoardY": 6,
          "BlockPositions": [[0,6],[2,2],[2,4],[4,0],[6,6],[8,8],[10,4],[1,2],[40,0]],
          "MirrorPositions": [[-4,8],[8,-8],[0.9,-0.9]], "MirrorRotations": [true,true,false],
          "MirrorSizes": [3,4,4], "StepsMirrorCount": [1,1,1]}]}
        """;

    [Fact]
    public void Each_step_reflects_what_the_steps_before_it_left_across_its_own_mirrors()
    {
        var heart = LevelBank.Parse(Heart).Levels[0];
        var steps = heart.SolveAllSteps();
        // Nine positions are listed but only seven count: [1,2] is an edge and [40,0] lies off the
        // board.
        Assert.Equal(7, heart.GivenCells().Count);
        Assert.Equal([3, 1, 9], steps.Select(step => step.Effort));
        Assert.Equal([new(2, 6), new(2, 8), new(6, 4)], steps[0].Cells);
    }

    [Theory]
    [InlineData(new[] { 0 }, new[] { 1, 3 }, new[] { 2, 4 }, 3)] // an image of an image
    [InlineData(new[] { 0 }, new[] { 3 }, new int[0], 0)] // off the board
    [InlineData(new[] { 0, 2 }, new[] { 1 }, new int[0], 0)] // each other's image
    [InlineData(new[] { 2 }, new[] { 1, 3 }, new[] { 0, 4 }, 2)] // two images
    public void A_row_of_three_is_solved(int[] given, int[] edges, int[] expected, int effort)
    {
        var grid = new BoardGrid(Rows: 1, Columns: 3);
        // With blocks at 0, 2 and 4, a mirror at edge 1 sends 0 to 2 and a mirror at edge 3 sends
        // 2 on to 4. From 0 alone, edge 3 leads to 6, which is off the board.
        var mirrors = edges.Select(edge => new MirrorPlacement((int)grid.Centre(new(edge, 0)).X, 0, 2, false));
        var solution = new Solution(grid, given.Select(x => new Cell(x, 0)), mirrors);
        Assert.Equal(expected, solution.Cells.Select(cell => cell.X));
        Assert.Equal(effort, solution.Effort);
    }

    [Theory]
    [InlineData(new int[0], new int[0])]
    [InlineData(new[] { 1 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 2 })]
    public void Mirrors_are_shared_out_among_the_steps(int[] counts, int[] steps)
    {
        var level = LevelBank.Parse(Heart).Levels[0];
        level.StepsMirrorCount = [.. counts];
        // Mirrors beyond the listed counts go to the last step, so [1] puts all three in step 1.
        // Without counts there are no mirrors.
        Assert.Equal(steps, level.Mirrors().Select(mirror => mirror.Step));
    }

    [Fact]
    public void A_point_belongs_to_the_nearest_block_and_a_tie_to_the_earlier_one()
    {
        var grid = new BoardGrid(Rows: 3, Columns: 4);
        // This point is halfway between blocks in both directions; a shift of 0.1 is enough to
        // reach the next column and row.
        Assert.Equal(new(0, 0), grid.NearestBlock(new(-8, 0)));
        Assert.Equal(new(2, 2), grid.NearestBlock(new(-7.9f, 0.1f)));
        Assert.True(grid.Contains(new Vector2(15.9f, -7.9f)));
        Assert.False(grid.Contains(new Vector2(0, 16)));
    }
}
