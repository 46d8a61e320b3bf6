using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Levels;

namespace Rollgate.LevelDesign;

/// <summary>
/// Between a level file and a board being edited. Opening lays the level out with the tools' own operations;
/// reading the board back gives the file, with the pieces in the order the opened file had them, new ones
/// after in column order, and the cannons in hint order.
/// </summary>
public static class BoardDesign
{
    public static void Open(DesignBoard board, LevelDefinition level)
    {
        var grid = board.Grid;
        grid.gridSize = new GridSizeData(level.Columns, level.Rows, BoardKit.CellSize);
        grid.ResetGridCells();
        var fit = Cameras.BoardFraming.FitEveryShape(level.Columns, level.Rows);
        grid.cameraOffset = level.CameraOffset ?? fit.CameraOffset;
        grid.rightOffset = level.CameraRight ?? fit.RightOffset;
        grid.upOffset = level.CameraUp ?? fit.UpOffset;
        var palette = board.Painter.drawTemplateSettings!.drawTemplateData;
        foreach (var piece in level.Track)
        {
            var cell = grid.GetCellByIndex(piece.At)!;
            cell.AddDesingObject(palette[(int)CellDesignObjectTypes.Path], CellDesignObjectTypes.Path);
            var placer = (PathAssetPlacer)cell.GetAssetPlacer()!;
            // Stepping down from the entry before it places the piece's own model.
            placer.currentObjectIndex = Array.IndexOf(DesignKit.SwapOrder, piece.Kind) - 1;
            placer.SwitchAssetDown();
            if (piece.IsNode)
            {
                placer.AddRotator();
                for (var t = 0; t < (4 - piece.Turns) % 4; t++) placer.RotateAssetLeft();
            }
            else for (var t = 0; t < piece.Turns; t++) placer.RotateAssetRight();
        }
        foreach (var cannon in level.Cannons)
        {
            var cell = grid.GetCellByIndex(cannon.At)!;
            cell.AddDesingObject(palette[(int)CellDesignObjectTypes.Pusher], CellDesignObjectTypes.Pusher);
            var pusher = (PusherCell)cell.GetCellObject()!;
            pusher.numberOfBalls = cannon.Balls;
            pusher.index = cannon.HintOrder;
            // Laid out as the file has it: a route may cross the same crossing twice, which painting cell by cell
            // (each cell once) could not draw.
            foreach (var at in cannon.Path) pusher.pathCells.Add(grid.GetCellByIndex(at)!);
            pusher.pathCells[0].SetStartPoint(PathHolderFilter.GetLastNodeDir(cannon.At, cannon.Path[0]));
        }
    }

    /// <summary>The board as a level file. <paramref name="order"/> is the order of the opened file's pieces.</summary>
    public static LevelFile Read(DesignBoard board, IReadOnlyList<CellIndex> order, CameraEntry? camera)
    {
        var grid = board.Grid;
        grid.GetCells(true);
        var cells = grid.GetCellsList();
        var known = order.ToHashSet();
        var track = new List<TrackEntry>();
        foreach (var cell in order.Select(grid.GetCellByIndex).OfType<GridCell>().Concat(cells.Where(c => !known.Contains(c.GetCellIndex()))))
            if (Piece(cell) is { } entry) track.Add(entry);
        var cannons = cells.Select(c => c.GetCellObject()).OfType<PusherCell>()
            .OrderBy(p => p.index)
            .Select(p => new CannonEntry
            {
                At = At(p.cellParent!.GetCellIndex()),
                Balls = p.numberOfBalls,
                Path = [.. p.pathCells.Where(c => c.IsAlive && c.GetDesignObjectType() == CellDesignObjectTypes.Path).Select(c => At(c.GetCellIndex()))],
            }).ToList();
        return new LevelFile { Size = [grid.gridSize.XCount, grid.gridSize.YCount], Track = track, Cannons = cannons, Camera = camera };
    }

    /// <summary>The piece a track cell shows, or none for a cell without a placed model.</summary>
    public static TrackEntry? Piece(GridCell cell)
    {
        if (cell.GetDesignObjectType() != CellDesignObjectTypes.Path || cell.GetAssetPlacer() is not PathAssetPlacer placer) return null;
        if (placer.currentModel is not { } model || model.GetComponent<PieceModel>() is not { } look) return null;
        var piece = model.GetComponent<TrackModelManager>()!;
        var turning = piece.HasRotator() ? piece.objectToRotate ?? model.Transform : model.Transform;
        var yaw = MathF.Round(turning.EulerAngles.Y, 3);
        var turns = (((int)Math.Round(yaw / 90, MidpointRounding.ToEven)) % 4 + 4) % 4;
        return new TrackEntry { At = At(cell.GetCellIndex()), Piece = look.kind.FileName(), Turns = turns, Node = piece.HasRotator() };
    }

    private static int[] At(CellIndex i) => [i.x, i.y];
}
