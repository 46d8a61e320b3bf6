/*
 * Ties a cell's record to the content object standing in it. The record says what the cell should
 * hold, while the placer creates, finds and destroys the actual object. Content changes made
 * through this class update both and then reset the two cached components, which would otherwise
 * point at the old content. Start-point calls likewise write the record's flag first and pass it
 * on to the content when that is a path.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Board;

/// <summary>One cell of the board, with its record and at most one content object.</summary>
public class GridCell : Component
{
    public GridCellObjectPlacer? gridCellObjectPlacer;
    /// <summary>
    /// Cached content component; each method here that replaces, moves or destroys the content must
    /// also reset it.
    /// </summary>
    private CellObjectBase? cellObjectBase;
    public CellData cellData = new();
    public bool isSelected;
    private TrackModelManager? _trackModelManager;

    /// <summary>
    /// Looked up again whenever the cached piece is missing or destroyed, so a cell without a piece
    /// repeats the search on each read.
    /// </summary>
    public TrackModelManager? trackModelManager =>
        _trackModelManager.Exists() ? _trackModelManager : _trackModelManager = GetComponentInChildren<TrackModelManager>(true);

    /// <summary>
    /// Asks the placer for a real object and does not consult the record, so the two answers can be
    /// compared.
    /// </summary>
    public bool isOccupied => currentObject is not null;

    public SceneObject? currentObject => gridCellObjectPlacer?.GetCurretnObject();

    public CellIndex GetCellIndex() => cellData.cellIndex;

    public CellData GetData() => cellData;

    public void SetData(CellData gridCellData) => cellData = gridCellData;

    public CellDesignObjectTypes GetDesignObjectType() => cellData.designObjectType;

    public float GetCellSize() => cellData.size;

    public bool IsStartFlag() => cellData.startFlag;

    public CellObjectBase? GetCellObject()
    {
        // The search runs only when the cached component is gone, and the test below turns a
        // destroyed one into a plain null for callers.
        if (!cellObjectBase.Exists() && currentObject is { } content) cellObjectBase = content.GetComponent<CellObjectBase>();
        return cellObjectBase.Exists() ? cellObjectBase : null;
    }

    /// <summary>The open sides of the piece as it stands now: the piece's own list, not a copy.</summary>
    public List<Direction> GetGatesDirections()
    {
        var piece = trackModelManager;
        if (piece is null) return [];
        // Must run before the gates are read, so that the list matches the piece's present turn.
        piece.GetRotate();
        return piece.currentGates;
    }

    public PathRotatorBase? GetPathRotator() => GetComponentInChildren<PathRotatorBase>(true);

    /// <summary>
    /// Writes the palette entry and kind into the record and has the placer swap the object. The
    /// rest of the record, such as the start flag and chain direction, keeps its values. Without a
    /// placer only the record changes.
    /// </summary>
    public void AddDesingObject(DrawTemplateData drawTemplateData, CellDesignObjectTypes objectTypes)
    {
        cellData.drawTemplateData = drawTemplateData;
        cellData.designObjectType = objectTypes;
        gridCellObjectPlacer?.SetAnObject(drawTemplateData);
        // Read after the swap, since a component taken earlier would belong to the replaced
        // object.
        cellObjectBase = currentObject?.GetComponent<CellObjectBase>();
        _trackModelManager = null;
    }

    /// <summary>
    /// Takes only the palette entry and kind from the given record; without a palette entry nothing
    /// is changed.
    /// </summary>
    public void AddDesingObject(CellData data)
    {
        if (data.drawTemplateData is { } palette) AddDesingObject(palette, data.designObjectType);
    }

    /// <summary>Takes <paramref name="source"/>'s content as it stands, with its model, turn, node and start flag;
    /// <paramref name="source"/> is left empty.</summary>
    internal void TakeContentFrom(GridCell source)
    {
        // Moving a cell onto itself must stop here: the placer would destroy the very object being
        // moved, and the record would then be blanked.
        if (source == this || source.gridCellObjectPlacer is not { } from || gridCellObjectPlacer is null) return;
        from.MoveObjectTo(gridCellObjectPlacer);
        // These are references to the live records. Index and size are left out of the exchange
        // because they belong to the cell's place, not to its content.
        var (data, empty) = (source.cellData, cellData);
        (empty.drawTemplateData, empty.designObjectType, empty.chainDirection, empty.startFlag) =
            (data.drawTemplateData, data.designObjectType, data.chainDirection, data.startFlag);
        (data.drawTemplateData, data.designObjectType, data.chainDirection, data.startFlag) = (null, CellDesignObjectTypes.None, default, false);
        source.cellObjectBase = null;
        source._trackModelManager = null;
        _trackModelManager = null;
        cellObjectBase = null;
        // The search finds the content under its new cell, whose cached parent must be dropped or
        // it would still name the source.
        GetCellObject()?.ForgetCell();
    }

    /// <summary>
    /// Clears object, palette entry, kind and both caches together. The start flag is not touched
    /// here; DeleteStartPoint clears it.
    /// </summary>
    public void DestroyCurrentObject()
    {
        SceneObjectUtils.SafeDestroy(currentObject);
        cellData.drawTemplateData = null;
        cellData.designObjectType = CellDesignObjectTypes.None;
        cellObjectBase = null;
        _trackModelManager = null;
    }

    /// <summary>
    /// The record's flag is set whatever the cell holds, but only a path also receives the
    /// direction.
    /// </summary>
    public void SetStartPoint(Direction startDirection)
    {
        cellData.startFlag = true;
        (GetCellObject() as CellPathBase)?.SetStart(startDirection);
    }

    public void DeleteStartPoint()
    {
        cellData.startFlag = false;
        (GetCellObject() as CellPathBase)?.ResetData();
    }

    /// <summary>
    /// The record stores no start direction, so only the flag is restored on the path; calling
    /// SetStart would overwrite its directions.
    /// </summary>
    public void LoadStartPoint()
    {
        if (cellData.startFlag && GetCellObject() is CellPathBase path) path.isStartPointFlag = true;
    }

    public void RefreshLayerMask() { }

    /// <summary>The cell's track placer among its children, for the level tools.</summary>
    public LevelDesign.AssetplacerBase? GetAssetPlacer() => GetComponentInChildren<LevelDesign.AssetplacerBase>(true);

    /// <summary>Asks the cell's track placer to place its model.</summary>
    public void SetAsset() => GetAssetPlacer()?.PlaceAsset();
}
