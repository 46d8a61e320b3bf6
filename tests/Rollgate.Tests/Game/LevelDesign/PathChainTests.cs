/*
 * Paints small boards on a DesignBench and checks what the design tools make of them: path chains,
 * laid pieces, theme swaps, rotating nodes and spline junctions. Brush 1 lays a cannon and brush 2
 * lays path tiles that join the pathCells of the cannon painted before them, so painting order
 * matters. The chain tests share one helper that paints, marks the start tile and builds the
 * chain; the others set up their own bench. Each test disposes its bench.
 */
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.LevelDesign;

namespace Rollgate.Tests.Game.LevelDesign;

public sealed class PathChainTests
{
    /// <summary>
    /// The bench comes back undisposed, so each caller must take it over with a using.
    /// </summary>
    private static (DesignBench Bench, PathHolderFilter Chain, PusherCell Cannon) Drawn(params (int X, int Y)[] route)
    {
        var bench = new DesignBench(5, 5);
        bench.Paint(1, (0, 1));
        bench.Paint(2, route);
        var cannon = (PusherCell)bench.Cell(0, 1).GetCellObject()!;
        // The chain grows from the tile marked as start, and this direction becomes the first
        // tile's pathDir. It must be set before CreatePathChain, which otherwise leaves the chain
        // empty.
        cannon.pathCells[0].SetStartPoint(Direction.Right);
        var chain = bench.App.CreateObject("chain").Add(new PathHolderFilter { pusherCell = cannon });
        chain.CreatePathChain();
        return (bench, chain, cannon);
    }

    private static CellPathBase Tile(DesignBench bench, int x, int y) => (CellPathBase)bench.Cell(x, y).GetCellObject()!;

    [Fact]
    public void A_chain_gives_each_tile_the_way_the_path_enters_it_and_marks_the_turns()
    {
        var (bench, chain, _) = Drawn((1, 1), (2, 1), (2, 2), (3, 2));
        using var _ = bench;
        // The cannon at (0, 1) sends the path right into (1, 1) and (2, 1), up into (2, 2), then
        // right into (3, 2). A tile is a corner when the next tile's direction differs from its
        // own, so (2, 1) is RightUp.
        Assert.Equal([Direction.Right, Direction.Right, Direction.Up, Direction.Right], chain.pathChain.Select(t => t.pathDir));
        Assert.Equal([Tile(bench, 2, 1), Tile(bench, 2, 2)], chain.GetCorrners());
        Assert.Equal(CorrnerDirection.RightUp, Tile(bench, 2, 1).cornerDirection);
        Assert.Equal(CorrnerDirection.UpRight, Tile(bench, 2, 2).cornerDirection);
        Assert.False(Tile(bench, 1, 1).isCorrner);

        // The placers lay a corner where the path turns, turned to open on its way in and out.
        foreach (var cell in new[] { bench.Cell(1, 1), bench.Cell(2, 1), bench.Cell(2, 2) }) cell.SetAsset();
        // Gates are the open sides, not the travel directions: a tile entered while moving right
        // opens to the left. Order() sorts by enum value, so the expected pairs follow that order.
        Assert.Equal([Direction.Right, Direction.Left], bench.Cell(1, 1).GetGatesDirections().Order());
        Assert.Equal([Direction.Up, Direction.Left], bench.Cell(2, 1).GetGatesDirections().Order());
        Assert.Equal([Direction.Right, Direction.Down], bench.Cell(2, 2).GetGatesDirections().Order());
    }

    [Theory]
    [InlineData(new[] { 1, 1, 2, 1, 3, 1 }, 0)]
    [InlineData(new[] { 1, 1 }, 0)]
    public void A_straight_or_single_tile_path_has_no_corner(int[] xy, int corners)
    {
        // Attributes cannot hold tuples, so the cells come flat: 1, 1, 2, 1 becomes (1, 1), (2,
        // 1).
        var route = Enumerable.Range(0, xy.Length / 2).Select(i => (xy[2 * i], xy[2 * i + 1])).ToArray();
        var (bench, chain, _) = Drawn(route);
        using var _ = bench;
        Assert.Equal(route.Length, chain.pathChain.Count);
        Assert.Equal(corners, chain.GetCorrners().Count);
    }

    [Fact]
    public void Without_a_start_tile_no_chain_is_made()
    {
        var (bench, chain, cannon) = Drawn((1, 1), (2, 1));
        using var _ = bench;
        cannon.pathCells[0].DeleteStartPoint();
        // The helper has already built a two-tile chain, so this second call must also drop the
        // old one.
        chain.CreatePathChain();
        Assert.Empty(chain.pathChain);
    }

    [Fact]
    public void Growing_by_hand_tries_each_side_clockwise_from_the_last_direction()
    {
        var (bench, chain, _) = Drawn((1, 1), (1, 2), (2, 2));
        using var _ = bench;
        // Clears the built chain so that the walk can be seeded by hand; the list, currentCell and
        // lastDirection must then agree on where it stands.
        chain.ResetData();
        chain.pathChain.AddLast(Tile(bench, 2, 2));
        chain.currentCell = Tile(bench, 2, 2);
        chain.lastDirection = Direction.Up;
        // From (2, 2) facing up, the cells above, right and below hold no path, so the left one,
        // (1, 2), is taken. False means a tile was added.
        Assert.False(chain.AddNext(0));
        Assert.Same(Tile(bench, 1, 2), chain.currentCell);
        Assert.Equal(Direction.Left, chain.lastDirection);
        Assert.False(chain.AddNext(0));
        Assert.Same(Tile(bench, 1, 1), chain.currentCell);
        // Only the cannon, bare cells and the tile already in the chain surround (1, 1), so
        // nothing is added and the result is true.
        Assert.True(chain.AddNext(0));
    }

    [Fact]
    public void Swapping_steps_through_the_theme_objects_round_and_round()
    {
        using var bench = new DesignBench();
        bench.Paint(1, (0, 1));
        bench.Paint(2, (1, 1));
        var placer = (PathAssetPlacer)bench.Cell(1, 1).GetAssetPlacer()!;
        placer.themeData = new ThemeData { objects = [Model("a"), Model("b"), Model("c")] };
        var down = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            placer.SwitchAssetDown();
            down.Add(placer.currentObjectIndex);
        }
        Assert.Equal([0, 1, 2, 0], down);
        Assert.Equal("a(Clone)", placer.currentModel!.Name);
        // Starts the upward run from a known index, so its first step has to wrap from 0 to 2.
        placer.currentObjectIndex = 0;
        var up = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            placer.SwitchAssetUp();
            up.Add(placer.currentObjectIndex);
        }
        Assert.Equal([2, 1, 0, 2], up);
        // After eight swaps one child remains, so each swap must remove the model it replaces.
        Assert.Equal(1, placer.parent!.ChildCount);
    }

    [Fact]
    public void A_node_added_to_a_piece_turns_it_and_its_removal_leaves_a_plain_piece()
    {
        using var bench = new DesignBench();
        bench.Paint(1, (0, 1));
        bench.Paint(2, (1, 1));
        var cell = bench.Cell(1, 1);
        bench.Painter.AddRotation();
        Assert.NotNull(cell.GetPathRotator());
        // Turning back is at once; turning on is the node's own lift and turn, which runs while editing.
        bench.Painter.RotateAssetLeft();
        Assert.Equal([Direction.Right, Direction.Left], cell.GetGatesDirections().Order());
        bench.Painter.RotateAssetRight();
        // Sixty steps of 1/60 make one second of simulated time, enough for the turn to finish
        // before the gates are read.
        for (var i = 0; i < 60; i++) bench.App.Step(1f / 60);
        Assert.Equal([Direction.Up, Direction.Down], cell.GetGatesDirections().Order());
        bench.Painter.RemoveRotation();
        Assert.Null(cell.GetPathRotator());
    }

    [Fact]
    public void The_current_theme_is_the_first_of_its_type()
    {
        var wood = new ThemeData { themesType = ThemesType.Wood };
        // A theme of another type stands first, so the lookup must go by type and not by position.
        Assert.Same(wood, new GameThemes { data = [new ThemeData { themesType = (ThemesType)5 }, wood] }.GetCurrentThemeData());
        Assert.Null(new GameThemes { data = [] }.GetCurrentThemeData());
    }

    [Fact]
    public void Cannons_that_share_a_junction_are_joined_there()
    {
        using var bench = new DesignBench(5, 5);
        bench.Paint(1, (0, 1));
        bench.Paint(2, (1, 1), (2, 1), (2, 2));
        bench.Paint(1, (4, 1));
        bench.Paint(2, (3, 1), (2, 1));
        var a = (PusherCell)bench.Cell(0, 1).GetCellObject()!;
        var b = (PusherCell)bench.Cell(4, 1).GetCellObject()!;
        var junction = (PathCellObjectLogic)bench.Cell(2, 1).GetCellObject()!;
        // No chain is built here to find the turn, so the corner is set by hand, before SetAsset
        // lays the piece.
        junction.isCorrner = true;
        junction.cornerDirection = CorrnerDirection.LeftUp;
        bench.Cell(2, 1).SetAsset();
        bench.Painter.currentCell = bench.Cell(2, 1);
        bench.Painter.AddRotation();
        // The cannon's own position is point 0, which shifts the tiles by one: the junction is
        // pathCells[1] of both cannons, hence point 2 in the connections below. The points must
        // exist before the refresh joins them.
        foreach (var cannon in new[] { a, b })
            cannon.pathGenerator.computer.SetPoints([cannon.Transform.Position, .. cannon.pathCells.Select(c => c.Transform.Position)]);
        bench.Board.Refresh.RefreshRotatorCurves();
        var node = junction.cellNode!.Transform.GetChild(0).SceneObject;
        Assert.Equal("ConnectionNode", node.Name);
        Assert.Equal([(a.pathGenerator.computer, 2), (b.pathGenerator.computer, 2)], node.GetComponent<SplineJunction>()!.connections);
    }

    private static Template Model(string name) => new(name, o => o.Add(new TrackModelManager()));
}
