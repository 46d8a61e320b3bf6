/*
 * Answers whether the node lets a cannon's ball through, and turns the node on a tap. Creation
 * collects the cannons whose paths cross the cell, and the first frame hands the moving parts to
 * the animation. Gate checks compare the sides that a path needs with the open sides of the track
 * piece, which are worked out afresh from its yaw at rest, so a tapped turn counts before it is
 * seen.
 */
using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>
/// A rotating node: a tap turns it a quarter turn clockwise, and a ball entering it is stopped unless the
/// node's open sides fit the ball's path.
/// </summary>
public class PathRotatorBase : Component
{
    public List<Direction> gates = [];
    /// <summary>
    /// Entry side, then exit side, from the latest gate check that reached the clear; empty if the
    /// node was the last cell of that path.
    /// </summary>
    public List<Direction> connectedDirections = [];
    private GridCell? _myCell;
    public Transform? rotationNode;
    public Transform? pole;
    public required VariableAsset<bool> isCannonInAction;
    public List<PusherCell> pusherCells = [];
    public bool isCurve;
    private TrackModelManager? _trackModelManager;
    public required NodeRotationAnimation rotationAnimation;

    public GridCell? myCell => _myCell ??= GetComponentInParent<GridCell>();

    public TrackModelManager? trackModelManager => _trackModelManager ??= GetComponentInParent<TrackModelManager>();

    /// <summary>The tap action.</summary>
    public void Rotate() => Rotate(false, 1, true);

    /// <summary>
    /// The animated turn ignores dir and adds one clockwise quarter per call; only the immediate
    /// turn uses dir, as a signed count of quarters. forceRotate skips the cannon check.
    /// </summary>
    public void Rotate(bool forceRotate, int dir, bool withAnimation)
    {
        if (isCannonInAction.Value && !forceRotate) return;
        if (withAnimation)
        {
            rotationAnimation.DoAnimation();
            return;
        }
        // A turn at once ends any animation first, or the animation would carry on to where it was going.
        rotationAnimation.Settle();
        // The yaw is read after settling, so pending taps are kept: a node at 0° with one tap
        // outstanding settles at 90°, and dir 1 then brings it to 180°.
        var node = rotationNode ?? Transform;
        node.LocalRotation = Engine.Scenes.Angles.FromEuler(0, node.LocalEulerAngles.Y + dir * 90, 0);
    }

    public virtual bool CheckGate(PusherCell pusherCell, BallManager? ballManager) => IfGateIsOpened(pusherCell);

    public bool IfGateIsOpened(PusherCell pusherCell)
    {
        var cell = myCell;
        var path = pusherCell.pathCells;
        if (cell is null || !path.Contains(cell)) return false;
        var piece = trackModelManager;
        piece?.GetRotate();
        // Without a track piece no side is open, so the check fails.
        var open = piece?.currentGates ?? [];
        connectedDirections.Clear();
        var a = path.IndexOf(cell);
        var b = EntrySide(pusherCell, a);
        // On the last cell there is no next cell to face, so only the entry side must be open.
        if (a == path.Count - 1) return open.Contains(b);
        // For cell (2, 3) entered from (1, 3) and left for (2, 4), the sides are Left and Up, and
        // both must be open.
        var e = PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), path[a + 1].GetCellIndex());
        connectedDirections.Add(b);
        connectedDirections.Add(e);
        return open.Contains(b) && open.Contains(e);
    }

    public virtual List<PusherCell> GetConnectedCannons()
    {
        var cell = myCell;
        return pusherCells.Where(p => cell is not null && p.pathCells.Contains(cell)).ToList();
    }

    public virtual List<ConnectedCellWithDir> GetConnectedPaths()
    {
        var result = new List<ConnectedCellWithDir>();
        var piece = trackModelManager;
        var cell = myCell;
        if (piece is null || cell is null) return result;
        piece.GetRotate();
        var cannons = GetConnectedCannons();
        var noted = piece.currentGates.Select(side => (index: GetCellIndexByDir(cell.GetCellIndex(), side), side)).ToList();
        foreach (var cannon in cannons)
        {
            // Each open side goes to the first cannon in the list whose path holds its neighbour;
            // running backwards lets it be removed without skipping an entry.
            for (var i = noted.Count - 1; i >= 0; i--)
            {
                var index = noted[i].index;
                if (!cannon.pathCells.Any(c => c.GetCellIndex() == index)) continue;
                result.Add(new ConnectedCellWithDir(cannon, noted[i].side));
                noted.RemoveAt(i);
            }
        }
        return result;
    }

    public CellIndex GetCellIndexByDir(CellIndex index, Direction dir) => index.GetCellNeighbourIndex(dir);

    protected override void OnCreated() => FindCannons();

    /// <summary>
    /// Init stores the present heights as the resting ones, so the parts must be down when it runs.
    /// </summary>
    protected override void OnFirstFrame() =>
        rotationAnimation.Init(rotationNode ?? Transform, trackModelManager?.ballsPosition, pole ?? Transform);

    /// <summary>Every active cannon cell of the scene whose path passes this node.</summary>
    protected void FindCannons()
    {
        var cell = myCell;
        pusherCells = cell is null ? []
            : App.Scenes.FindAll<PusherCell>().Where(p => p.pathCells.Contains(cell)).ToList();
    }

    /// <summary>The side through which a ball of the cannon enters the path cell at <paramref name="a"/>.</summary>
    protected Direction EntrySide(PusherCell pusherCell, int a)
    {
        var cell = myCell!;
        if (a == 0)
            return PathHolderFilter.GetDirectionFromRotation(Facing.GetDirection(pusherCell.Transform, cell.Transform));
        return PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), pusherCell.pathCells[a - 1].GetCellIndex());
    }
}
