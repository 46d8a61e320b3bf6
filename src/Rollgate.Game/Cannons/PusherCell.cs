using Rollgate.Art.Meshes;
using Rollgate.Board;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cannons;

/// <summary>
/// The cannon cell: it owns the cannon's path. A shot walks the track from the cell beside the cannon through
/// the open sides as they stand, and lays the spline the balls follow through the cells it walked.
/// </summary>
public partial class PusherCell : CellObjectBase
{
    public List<GridCell> pathCells = [];
    public required PathGenerator pathGenerator;
    public Transform? mesh;
    public int index;
    public int numberOfBalls = 1;
    public WorldText? ballNumbers;
    private CannonManager? cannonManager;

    /// <summary>Where the last shot's path ends against a wall, if it does (<see cref="FindPathEnd"/>).</summary>
    public PathEnd? pathEnd;

    public CannonManager? _cannonManager => cannonManager ??= GetComponent<CannonManager>();

    /// <summary>Walks the track as it stands now, rewrites <see cref="pathCells"/> and the spline.</summary>
    public void GetPath()
    {
        var gridManager = pathGenerator.gridManager;
        var walked = new List<GridCell>();
        var spline = pathGenerator.computer;
        spline.ClearPoints();
        var own = cellParent;
        var origin = (own?.Transform ?? Transform).Position;
        spline.SetPoint(0, new Vector3(origin.X, 1, origin.Z));
        App.Log.Info("Path Generator > ");
        if (pathCells.Count == 0 || gridManager is null) return;
        var previous = own;
        var current = pathCells[0];
        var entered = new HashSet<(CellIndex, Direction)>();
        var k = 1;
        while (current is not null)
        {
            var enter = previous is null ? Direction.Down
                : PathHolderFilter.GetLastNodeDir(current.GetCellIndex(), previous.GetCellIndex());
            // A loop through a cross would walk forever: the walk stops at the first cell it enters again by the same side.
            if (!entered.Add((current.GetCellIndex(), enter))) break;
            walked.Add(current);
            var p = current.Transform.Position;
            spline.SetPoint(k++, new Vector3(p.X, 0.5f, p.Z));
            previous = current;
            current = gridManager.GetNextCell(current, enter);
        }
        pathCells = walked;
        pathEnd = FindPathEnd();
        firedTurns.Clear();
        foreach (var cell in walked)
            if (cell.GetPathRotator() is { trackModelManager: { } piece } node) firedTurns[node] = piece.QuarterTurns();
    }

    /// <summary>How each node on the path stood when the cannon last fired, in quarter turns.</summary>
    private readonly Dictionary<PathRotatorBase, int> firedTurns = [];

    // Where a ball's centre comes to rest against what closes the end of a path, in cells from the last cell's centre.
    private const float BallRadius = BoardMetrics.BallRadius / BoardMetrics.CellSize;
    private const float NodeWallFace = (BoardMetrics.NodeRadius - BoardMetrics.NodeWallThickness) / BoardMetrics.CellSize;
    private const float RailFace = BoardMetrics.TrackHalfWidth / BoardMetrics.CellSize;

    /// <summary>
    /// Whether the path, as its pieces stand now, ends against a wall, and where a ball stops at it. The walk can end
    /// inside its last piece (a dead end, or a junction entered by its middle arm, closed straight on): a ball goes on
    /// past the end of the spline to a node's wall, or stops at the end, where a plain piece's groove ends. Or the last
    /// piece is closed towards the path: a ball stops at its rail before reaching the end, unless the piece is a node,
    /// whose own gate test stops the ball. Null where the track runs on, off the board or into a cell that is not track.
    /// </summary>
    public PathEnd? FindPathEnd()
    {
        if (pathCells.Count == 0) return null;
        var last = pathCells[^1];
        var before = pathCells.Count > 1 ? pathCells[^2] : cellParent;
        if (before is null || last.trackModelManager is null) return null;
        var enter = PathHolderFilter.GetLastNodeDir(last.GetCellIndex(), before.GetCellIndex());
        var node = last.GetPathRotator() is not null;
        var size = last.GetCellSize();
        if (!last.GetGatesDirections().Contains(enter)) return node ? null : new PathEnd(-(RailFace + BallRadius) * size, false);
        if (GridManager.GetExit(last, enter) is not null) return null;
        return new PathEnd(node ? (NodeWallFace - BallRadius) * size : 0, node);
    }

    /// <summary>The cells of the path, in order, that carry a rotating node.</summary>
    public List<GridCell> GetCellsRotators() => pathCells.Where(c => c.GetPathRotator() is not null).ToList();

    /// <summary>Undo: turns each node on the path back, at once and without animation, ending any animation of the node
    /// first. A node the balls passed through goes back to how it stood when the cannon fired, which lets them pass by
    /// construction: a tee or a cross fits a straight pass in more than one way, and the first clockwise would leave
    /// it where the player never set it. The node that ended the walk turns clockwise until its side facing the path
    /// is open.</summary>
    public void HandlePathRotation()
    {
        foreach (var cell in GetCellsRotators())
        {
            var node = cell.GetPathRotator()!;
            // Each node stands as the undo leaves it: a lift or turn still under way ends here.
            node.rotationAnimation.Settle();
            if (cell != pathCells[^1] && firedTurns.TryGetValue(node, out var fired) && node.trackModelManager is { } piece)
            {
                node.Rotate(false, fired - piece.QuarterTurns(), false);
                continue;
            }
            for (var i = 0; i < 4 && !node.IfGateIsOpened(this); i++) node.Rotate(false, 1, false);
        }
    }

    /// <summary>Turns the junction nodes shared with <paramref name="toCell"/>'s path until both paths pass them.</summary>
    public void HandlePathRotation(PusherCell toCell)
    {
        for (var i = 0; i < pathCells.Count - 1; i++)
        {
            var cell = pathCells[i];
            if (cell.GetPathRotator() is not { isCurve: true } node || node.GetConnectedPaths().Count <= 1) continue;
            var dir1 = PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), pathCells[i + 1].GetCellIndex());
            var at = toCell.pathCells.IndexOf(cell);
            if (at <= 0) continue;
            var dir2 = PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), toCell.pathCells[at - 1].GetCellIndex());
            var piece = cell.trackModelManager;
            for (var turn = 0; turn < 6; turn++)
            {
                piece?.GetRotate();
                var open = piece?.currentGates ?? [];
                if (open.Contains(dir1) && open.Contains(dir2)) break;
                node.Rotate(true, 1, false);
            }
            piece?.GetRotate();
        }
    }

    public Direction GetCellDirection(GridCell gridCell, int dir)
    {
        var a = pathCells.IndexOf(gridCell);
        var k = Math.Clamp(a + dir, 0, pathCells.Count - 1);
        return PathHolderFilter.GetLastNodeDir(gridCell.GetCellIndex(), pathCells[k].GetCellIndex());
    }

    public Direction GetCellDirection(CellIndex gridCellIndex, int dir)
    {
        var a = pathCells.FindIndex(c => c.GetCellIndex() == gridCellIndex);
        var k = a + dir;
        if (k >= pathCells.Count)
        {
            a = pathCells.Count - 2;
            k = pathCells.Count - 1;
        }
        return PathHolderFilter.GetLastNodeDir(pathCells[a].GetCellIndex(), pathCells[k].GetCellIndex());
    }

    /// <summary>Forward (1) when the neighbour on that side comes later on the path or is not on it, else backward (−1).</summary>
    public int GetCellSplineDirection(CellIndex gridCellIndex, Direction dir)
    {
        var a = pathCells.FindIndex(c => c.GetCellIndex() == gridCellIndex);
        var neighbour = gridCellIndex.GetCellNeighbourIndex(dir);
        var b = pathCells.FindIndex(c => c.GetCellIndex() == neighbour);
        return b < 0 || a < b ? 1 : -1;
    }

    public void CreatePath() { }

    public void ClearPath() => pathCells.Clear();

    public void HighlightPath()
    {
        GetPath();
        SetHighlight(true);
    }

    public void DisableHighlight() => SetHighlight(false);

    protected override void OnCreated()
    {
        if (ballNumbers is not null)
            ballNumbers.Text = numberOfBalls.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void SetHighlight(bool on)
    {
        for (var i = 0; i < pathCells.Count; i++)
        {
            if (pathCells[i].GetCellObject() is not PathCellObjectLogic logic) continue;
            logic.Index = i;
            logic.Highlight(on);
        }
    }
}
