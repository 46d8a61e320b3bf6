/*
 * Pins down how steps, pairs of cells and rotation vectors become a Direction, above all in ties
 * and inexact cases, where the three conversions differ.
 */
using Rollgate.Board;

namespace Rollgate.Tests.Game.Board;

public sealed class DirectionTests
{
    [Theory]
    [InlineData(2, -2, Direction.Down)]
    [InlineData(3, 2, Direction.Right)]
    [InlineData(0, 0, Direction.Up)]
    [InlineData(-3, 2, Direction.Left)]
    [InlineData(-2, 2, Direction.Up)]
    public void A_step_reads_as_the_side_it_mostly_goes_to_and_a_tie_as_up_or_down(int x, int y, Direction expected) =>
        Assert.Equal(expected, (x, y).ToDirection());

    /// <summary>
    /// Any difference in x decides before y is looked at: from (1, 1) to (2, 5) is Right, although
    /// the step goes mostly up. Equal cells give Down.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 1, Direction.Right)]
    [InlineData(2, 1, 1, 1, Direction.Left)]
    [InlineData(1, 1, 1, 2, Direction.Up)]
    [InlineData(1, 2, 1, 1, Direction.Down)]
    [InlineData(1, 1, 1, 1, Direction.Down)]
    [InlineData(1, 1, 2, 5, Direction.Right)]
    public void The_side_of_a_cell_that_faces_another(int ax, int ay, int bx, int by, Direction expected) =>
        Assert.Equal(expected, PathHolderFilter.GetLastNodeDir(new CellIndex(ax, ay), new CellIndex(bx, by)));

    /// <summary>
    /// There is no tolerance: 0.99999 with 0.0001 is almost Right, yet falls through to Down like a
    /// diagonal.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, Direction.Left)]
    [InlineData(1, 0, Direction.Right)]
    [InlineData(0, 1, Direction.Up)]
    [InlineData(0, -1, Direction.Down)]
    [InlineData(0.99999f, 0.0001f, Direction.Down)]
    [InlineData(-0.7071f, 0.7071f, Direction.Down)]
    public void Only_an_exact_axis_reads_as_left_right_or_up(float x, float z, Direction expected) =>
        Assert.Equal(expected, PathHolderFilter.GetDirectionFromRotation(new Vector3(x, 0, z)));
}
