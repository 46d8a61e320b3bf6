/*
 * Runs the level design tools on a small board in edit mode and checks what they leave in its
 * cells. Contents are laid out with bench.Paint, which picks a tool and drags it over the given
 * cells; a test then calls an operation of the painter, grid, filter or generator and looks cells
 * up by index. Cells are 2 units wide, so cell (x, y) has its centre at (2x + 1, 2y + 1), and
 * saved records run column by column.
 */
using Rollgate.Board;
using Rollgate.Cannons;

namespace Rollgate.Tests.Game.LevelDesign;

public sealed class GridEditorManagerTests
{
    /// <summary>
    /// Palette numbers as the painter's index takes them; -1 puts the brush away.
    /// </summary>
    private const int Cannon = 1, Track = 2, Ground = 3;

    [Fact]
    public void A_tool_is_taken_only_from_the_palette_and_none_stops_the_brush()
    {
        using var bench = new DesignBench();
        var painter = bench.Painter;
        painter.index = Track;
        var marker = painter.placeHolderRenderer!.SceneObject;
        Assert.True(painter.inEditMode && marker.ActiveSelf);
        Assert.Equal(new Vector3(2, 0.1f, 2), marker.Transform.LocalScale);
        // 4 is not in the palette, so the assignment is ignored and the track tool stays chosen.
        painter.index = 4;
        Assert.Equal(Track, painter.index);
        painter.index = -1;
        Assert.False(painter.inEditMode || marker.ActiveSelf);
        Assert.Null(painter.currentDrawTemplateData);
        bench.Paint(-1, (1, 1));
        Assert.False(bench.Cell(1, 1).isOccupied);
    }

    [Fact]
    public void Painting_a_route_extends_the_selected_cannon_once_per_cell_and_erasing_takes_only_its_own_cells()
    {
        using var bench = new DesignBench();
        bench.Paint(Cannon, (0, 1));
        var cannon = (PusherCell)bench.Cell(0, 1).GetCellObject()!;
        Assert.Same(cannon, bench.Painter.pusherCell);
        Assert.True(cannon.HighLight);
        // (2, 1) comes twice within one stroke and (2, 2) again in a second stroke, yet the route
        // must hold three cells, in the order they were painted.
        bench.Paint(Track, (1, 1), (2, 1), (2, 1), (2, 2));
        bench.Paint(Track, (2, 2));
        Assert.Equal([bench.Cell(1, 1), bench.Cell(2, 1), bench.Cell(2, 2)], cannon.pathCells);
        Assert.Equal(Track, bench.Painter.cellHistory[bench.Cell(2, 2)]);

        bench.Paint(Ground, (3, 3));
        bench.Painter.index = Track;
        bench.Painter.pusherCell = cannon;
        // With shift held the track tool erases. The ground at (3, 3) is not on this cannon's
        // route and stays; (2, 1) leaves both the grid and the route, whose other cells keep their
        // order.
        bench.Painter.shiftKey = true;
        bench.Paint(Track, (3, 3), (2, 1));
        Assert.True(bench.Cell(3, 3).isOccupied);
        Assert.False(bench.Cell(2, 1).isOccupied);
        Assert.Equal([bench.Cell(1, 1), bench.Cell(2, 2)], cannon.pathCells);
    }

    [Fact]
    public void A_pointer_outside_the_grid_finds_the_first_cell()
    {
        using var bench = new DesignBench();
        // Divided by the cell size this is (-1.5, 25). The X part is cut toward zero, giving -1;
        // testIndex keeps that raw result while currentCell falls back to (0, 0).
        bench.Painter.mousePos = new Vector3(-3, 0, 50);
        bench.Painter.GetCurrentCell();
        Assert.Same(bench.Cell(0, 0), bench.Painter.currentCell);
        Assert.Equal(new CellIndex(-1, 25), bench.Grid.testIndex);
    }

    [Fact]
    public void Resizing_keeps_cells_and_contents_at_their_index_and_drops_what_falls_outside()
    {
        using var bench = new DesignBench(4, 4);
        bench.Paint(Ground, (3, 3), (0, 0));
        var kept = bench.Cell(3, 3);
        // A changed size takes effect only in UpdateGridCells, which keeps the existing cell
        // objects and adds the missing ones: 4 columns of 6 make 24.
        bench.Grid.gridSize.YCount = 6;
        bench.Grid.UpdateGridCells();
        Assert.Same(kept, bench.Cell(3, 3));
        Assert.True(kept.isOccupied);
        Assert.Equal(24, bench.Grid.GetCellsList().Count);
        Assert.False(bench.Cell(3, 5).isOccupied);
        Assert.Equal(new Vector3(7, 0, 11), bench.Cell(3, 5).Transform.Position);

        // Column 3 now lies outside, so its cells are destroyed with their contents, leaving 3 × 6
        // = 18.
        bench.Grid.gridSize.XCount = 3;
        bench.Grid.UpdateGridCells();
        Assert.False(kept.IsAlive);
        Assert.Equal(18, bench.Grid.cellsParent!.ChildCount);
    }

    [Fact]
    public void A_border_moves_every_cell_one_up_and_right_and_grounds_the_empty_ones()
    {
        using var bench = new DesignBench(3, 3);
        bench.Paint(Cannon, (0, 0));
        var corner = bench.Cell(0, 0);
        // One ring on each side turns 3 × 3 into 5 × 5, and the cell object that was at (0, 0) is
        // now found at (1, 1).
        bench.Grid.AddBorder();
        Assert.Equal((5, 5), (bench.Grid.gridSize.XCount, bench.Grid.gridSize.YCount));
        Assert.Same(corner, bench.Cell(1, 1));
        Assert.Equal(CellDesignObjectTypes.Pusher, corner.GetDesignObjectType());
        Assert.All(bench.Grid.GetCellsList().Where(c => c != corner),
            c => Assert.Equal(CellDesignObjectTypes.Ground, c.GetDesignObjectType()));
    }

    /// <summary>
    /// On six rows the outer ring is rows 0 and 5. A road in row 4 can't go up and one in row 1
    /// can't go down, while 3 to 4 and 2 to 1 are allowed.
    /// </summary>
    [Theory]
    [InlineData(Direction.Up, 4, false)]
    [InlineData(Direction.Up, 3, true)]
    [InlineData(Direction.Down, 1, false)]
    [InlineData(Direction.Down, 2, true)]
    public void The_road_moves_a_cell_at_a_time_and_never_into_the_outer_ring(Direction dir, int row, bool moves)
    {
        using var bench = new DesignBench(6, 6);
        bench.Paint(Cannon, (0, row));
        bench.Paint(Track, (1, row), (2, row));
        bench.Painter.MoveRoadUp(dir);
        Assert.True(bench.Cell(2, row).isOccupied, "the road moves only while its modifier is held");
        // This flag is the modifier: the same call did nothing without it. Despite its name, the
        // method moves the road in whichever direction it is given.
        bench.Painter.rightMouseDown = true;
        bench.Painter.MoveRoadUp(dir);
        var to = dir == Direction.Up ? row + 1 : row - 1;
        Assert.Equal(moves, bench.Cell(1, to).isOccupied && bench.Cell(2, to).isOccupied);
        Assert.Equal(!moves, bench.Cell(1, row).isOccupied);
        // Only track moves; the cannon keeps its cell even when its road has left the row.
        Assert.Equal(CellDesignObjectTypes.Pusher, bench.Cell(0, row).GetDesignObjectType());
    }

    [Fact]
    public void Neighbours_stop_at_the_edge_of_the_grid()
    {
        using var bench = new DesignBench(4, 4);
        var filter = bench.Board.Filter;
        Assert.Null(filter.GetNeighbourCell(bench.Cell(3, 1), Direction.Right));
        Assert.Same(bench.Cell(0, 1), filter.GetNeighbourCell(bench.Cell(1, 1), Direction.Left));
        Assert.Null(filter.GetNeighbourCell(bench.Cell(0, 0), DirectionAdjacent.DownLeft));
        // A 4 × 4 grid has 16 cells, of which the inner 4 are not on the boundary.
        Assert.Equal(12, filter.GetBoundries().Count);
        bench.Paint(Ground, (2, 3));
        // The search passes over the empty cells (2, 1) and (2, 2) until it meets the ground; to
        // the right it runs off the grid and gives null.
        Assert.Same(bench.Cell(2, 3), filter.FindNearestNeighbourByDesignTypeAndDirection(new CellIndex(2, 0), CellDesignObjectTypes.Ground, Direction.Up));
        Assert.Null(filter.FindNearestNeighbourByDesignTypeAndDirection(new CellIndex(2, 0), CellDesignObjectTypes.Ground, Direction.Right));
        // Eight neighbours of one ground cell, less the three beyond the top edge.
        Assert.Equal(5, filter.GetNeighboursOfDesignType(CellDesignObjectTypes.Ground, []).Count);
    }

    [Fact]
    public void Automatic_design_keeps_only_the_track()
    {
        using var bench = new DesignBench(4, 4);
        bench.Paint(Cannon, (0, 1));
        bench.Paint(Track, (1, 1), (2, 1));
        // Fills the empty cells, so that the generator has ground as well as the cannon to clear
        // away.
        bench.Board.Refresh.AddGround();
        var generator = bench.App.Scenes.FindFirst<Rollgate.LevelDesign.GridAutoGenerator>()!;
        generator.AutoGenerateDesing();
        var kept = bench.Grid.GetCellsList().Where(c => c.isOccupied).Select(c => c.GetCellIndex());
        Assert.Equal([new CellIndex(1, 1), new CellIndex(2, 1)], kept);
        // Empty cells are recorded too, one record for each of the 16 cells.
        Assert.Equal(16, bench.Grid.gridManagerData!.cellsData.Count);
    }

    [Fact]
    public void Saved_records_lay_the_same_contents_out_again_on_a_fresh_grid()
    {
        using var bench = new DesignBench(4, 4);
        bench.Paint(Cannon, (0, 1));
        bench.Paint(Track, (1, 1), (2, 1));
        bench.Cell(1, 1).SetStartPoint(Direction.Right);
        bench.Grid.SaveCells();
        var records = bench.Grid.gridManagerData!.cellsData;
        // On four rows the record of (x, y) is at 4x + y, so (0, 1) is 1, (2, 1) is 9 and (3, 3)
        // is 15.
        Assert.Equal(new CellIndex(0, 1), records[1].cellIndex);
        // The saved board is a snapshot: edits after saving, and after loading it again, leave it as it was.
        bench.Paint(Ground, (3, 3));
        Assert.Equal(CellDesignObjectTypes.None, records[15].designObjectType);
        // The grid is emptied first, so whatever stands there after LoadCells can only have come
        // from the records.
        bench.Grid.ResetGridCells();
        Assert.DoesNotContain(bench.Grid.GetCellsList(), c => c.isOccupied);
        bench.Grid.LoadCells();
        var kinds = bench.Grid.GetCellsList().Where(c => c.isOccupied).Select(c => (c.GetCellIndex(), c.GetDesignObjectType()));
        Assert.Equal([(new CellIndex(0, 1), CellDesignObjectTypes.Pusher), (new CellIndex(1, 1), CellDesignObjectTypes.Path),
            (new CellIndex(2, 1), CellDesignObjectTypes.Path)], kinds);
        // The start point set before saving must come back with the piece, not just its kind.
        Assert.True(((CellPathBase)bench.Cell(1, 1).GetCellObject()!).isStartPointFlag);
        bench.Cell(2, 1).DestroyCurrentObject();
        Assert.Equal(CellDesignObjectTypes.Path, records[9].designObjectType);
    }
}
