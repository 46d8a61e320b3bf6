using Rollgate.Cannons;

namespace Rollgate.Board;

/// <summary>
/// The junction node: besides its own cannon's route, a ball may pass through any open side other than the
/// one it entered by that leads onto the present path of a cannon that passes the node.
/// </summary>
public class PathRotatorCurve : PathRotatorBase
{
    public override bool CheckGate(PusherCell pusherCell, BallManager? ballManager)
    {
        if (IfGateIsOpened(pusherCell)) return true;
        var cell = myCell;
        var piece = trackModelManager;
        if (cell is null || piece is null) return false;
        piece.GetRotate();
        var open = piece.currentGates;
        var others = new List<Direction>(open);
        var a = pusherCell.pathCells.IndexOf(cell);
        var d = a > 0
            ? PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), pusherCell.pathCells[a - 1].GetCellIndex())
            : PathHolderFilter.GetLastNodeDir(cell.GetCellIndex(), pusherCell.cellParent?.GetCellIndex() ?? cell.GetCellIndex());
        if (!open.Contains(d)) return false;
        others.Remove(d);
        if (pusherCells.Count == 0) FindCannons();
        foreach (var pair in GetConnectedCannonsWithSides())
            if (others.Contains(pair.dir)) return true;
        return false;
    }

    /// <summary>Each cannon that passes the node with each open side whose neighbour lies on its present path.</summary>
    public new List<ConnectedCellWithDir> GetConnectedCannons() => GetConnectedCannonsWithSides();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        isCurve = true;
    }

    private List<ConnectedCellWithDir> GetConnectedCannonsWithSides()
    {
        var result = new List<ConnectedCellWithDir>();
        var cell = myCell;
        var piece = trackModelManager;
        if (cell is null || piece is null) return result;
        foreach (var cannon in pusherCells)
            foreach (var side in piece.currentGates)
            {
                var next = cell.GetCellIndex().GetCellNeighbourIndex(side);
                if (cannon.pathCells.Any(c => c.GetCellIndex() == next)) result.Add(new ConnectedCellWithDir(cannon, side));
            }
        return result;
    }
}
