/*
 * Checks how the grid finds cells by index and how a walk goes from one cell to the next through
 * the open sides of a track piece. The walk tests put one piece at (2, 2) with a straight on each
 * side, so the neighbour they get tells which side the ball left by. Each test plays on its own
 * PlayedBoard, and some change cell data or add objects to it before asking the grid again.
 */
using Rollgate.Board;

namespace Rollgate.Tests.Game.Board;

public sealed class GridTests
{
    /// <summary>The piece under test in the middle of a 5 × 5 board with a straight on each side of it.</summary>
    private static string Around(string piece, int turns) => $$"""
        { "size": [5, 5],
          "track": [ { "at": [2, 2], "piece": "{{piece}}", "turns": {{turns}} },
                     { "at": [2, 3], "piece": "straight" }, { "at": [3, 2], "piece": "straight", "turns": 1 },
                     { "at": [2, 1], "piece": "straight" }, { "at": [1, 2], "piece": "straight", "turns": 1 },
                     { "at": [0, 1], "piece": "pocketEnd" } ],
          "cannons": [ { "at": [0, 0], "balls": 1, "path": [[0, 1]] } ] }
        """;

    /// <summary>
    /// The direction is the side the ball comes in by, not the way it is heading: a straight
    /// entered by Down leads up to (2, 3). A corner entered by Up leads right to (3, 2), and a
    /// cross leads to the side opposite the entry. The pair -1, -1 stands for no next cell.
    /// </summary>
    [Theory]
    [InlineData("straight", 0, Direction.Down, 2, 3)]
    [InlineData("straight", 0, Direction.Left, -1, -1)]
    [InlineData("straight", 1, Direction.Left, 3, 2)]
    [InlineData("corner", 0, Direction.Up, 3, 2)]
    [InlineData("corner", 0, Direction.Right, 2, 3)]
    [InlineData("tee", 0, Direction.Up, 2, 1)]
    [InlineData("tee", 0, Direction.Right, -1, -1)]
    [InlineData("cross", 0, Direction.Up, 2, 1)]
    [InlineData("cross", 0, Direction.Right, 1, 2)]
    [InlineData("cross", 0, Direction.Down, 2, 3)]
    [InlineData("cross", 0, Direction.Left, 3, 2)]
    [InlineData("pocketEnd", 0, Direction.Down, -1, -1)]
    public void A_ball_entering_a_piece_goes_on_to_the_cell_its_open_sides_lead_to(string piece, int turns, Direction enter, int x, int y)
    {
        using var board = new PlayedBoard(Around(piece, turns));
        CellIndex? expected = x < 0 ? null : new CellIndex(x, y);
        // Asked twice: the walk takes the entry out of the open sides, which must not change the next answer.
        for (var i = 0; i < 2; i++) Assert.Equal(expected, board.Grid.GetNextCell(board.Cell(2, 2), enter)?.GetCellIndex());
    }

    [Theory]
    [InlineData(CellDesignObjectTypes.Ground)]
    [InlineData(CellDesignObjectTypes.Pusher)]
    [InlineData(CellDesignObjectTypes.None)]
    public void A_neighbour_that_is_not_track_ends_the_walk_even_through_an_open_side(CellDesignObjectTypes kind)
    {
        using var board = new PlayedBoard(Around("straight", 0));
        // The upright straight still opens towards (2, 3), so the walk can end only because of
        // what this record says.
        board.Cell(2, 3).cellData.designObjectType = kind;
        Assert.Null(board.Grid.GetNextCell(board.Cell(2, 2), Direction.Down));
    }

    [Fact]
    public void Indices_off_the_board_find_no_cell()
    {
        using var board = new PlayedBoard(Around("cross", 0));
        Assert.All(new CellIndex[] { new(-1, 0), new(0, -1), new(5, 0), new(0, 5), new(-1, -1) },
            i => Assert.Null(board.Grid.GetCellByIndex(i)));
        // The index (4, 4) is within the 5 × 5 size, but the level puts nothing there, so it finds
        // no cell either.
        Assert.Null(board.Grid.GetCellByIndex(new CellIndex(4, 4)));
        Assert.NotNull(board.Grid.GetCellByIndex(new CellIndex(0, 0)));
    }

    [Fact]
    public void Of_two_cells_with_the_same_index_the_later_one_is_found()
    {
        using var board = new PlayedBoard(Around("cross", 0));
        var later = board.Game.App.CreateObject("Second 2,2", board.Grid.cellsParent)
            .Add(new GridCell { cellData = new CellData { cellIndex = new CellIndex(2, 2) } });
        // The new cell is added after the board was built, so the grid is told to gather its cells
        // again.
        board.Grid.UpdateGrid(true);
        Assert.Same(later, board.Grid.GetCellByIndex(new CellIndex(2, 2)));
    }

    [Fact]
    public void A_cell_record_can_be_held_on_its_own_and_a_path_marker_on_a_track_cell_changes_no_walk()
    {
        using var board = new PlayedBoard(Around("straight", 0));
        var cell = board.Cell(2, 2);
        var held = new GridCellsData { cellData = cell.cellData };
        Assert.Same(cell.cellData, held.cellData);
        Assert.NotNull(new GridCellsData().cellData);

        cell.SceneObject.Add(new PathCellData());
        // One step lets the added marker take part in a frame before the walk is asked for.
        board.Game.App.Step(1f / 60);
        Assert.Equal(new CellIndex(2, 3), board.Grid.GetNextCell(cell, Direction.Down)?.GetCellIndex());
    }
}
