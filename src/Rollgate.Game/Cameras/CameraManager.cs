using Rollgate.Board;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Cameras;

/// <summary>
/// Frames the level's board with the main virtual camera. The framing is one quantity, the virtual camera's
/// tracked-object offset: with the follow target at the world origin and no camera distance it is where the
/// camera stands. A fit puts it behind and above the board's centre by the grid's three framing offsets; zoom and
/// pan (<see cref="CameraPanZoom"/>) move it from there, within the range measured here.
/// </summary>
public sealed class CameraManager : Component
{
    // The board's cells are 2 world units: cell (i, j) has its centre at (2i + 1, 0, 2j + 1).
    private const float CellSize = 2;

    public required VirtualCamera VirtualCamera;
    public GridManager? gridManager;
    public VirtualCamera? transposer;
    public VariableAsset<float>? cameraOffset;

    /// <summary>The length of the fitted offset: zooming out past it snaps back to the fit.</summary>
    public float maxDistance;

    /// <summary>The zoom-in limit, as the length of the offset.</summary>
    public float minDistance = 20;

    /// <summary>The pan marker; each fit puts it at the board's centre.</summary>
    public required Transform placeHolder;

    public float backwardOffset;

    /// <summary>The depth at which screen points become world points for a pan.</summary>
    public float zoffset;

    public float distance;
    public float distanceOrigin;

    /// <summary>How far the view is zoomed in: 0 at the fit, growing as the camera comes closer.</summary>
    public float def;

    public float maxX, maxY;
    public float maxXLimit, minXLimit, maxYLimit, minYLimit;
    public float rightBorder;
    public Vector3 originalFrame;
    public Vector3 newFrame;
    public Vector3 cubOriginalPos;
    public float frameDistance;

    public float gridX => CellSize * (gridManager?.gridSize.XCount ?? 0);

    public float gridY => CellSize * (gridManager?.gridSize.YCount ?? 0);

    /// <summary>Bound to the level-loaded event: takes the new level's grid and fits the camera to it.</summary>
    public void OnLevelLoaded()
    {
        gridManager = App.Scenes.FindFirst<GridManager>();
        if (gridManager.Exists()) AdjustCamera();
    }

    /// <summary>Frames the whole grid; without a grid the camera stays as it is.</summary>
    public void AdjustCamera()
    {
        transposer ??= VirtualCamera;
        if (!gridManager.Exists()) gridManager = App.Scenes.FindFirst<GridManager>();
        if (!gridManager.Exists()) return;
        var offset = GetOffset();
        transposer.TrackedObjectOffset = offset;
        placeHolder.Position = Centre();
        cubOriginalPos = placeHolder.Position;
        RefreshDepth();
        maxDistance = offset.Length();
        distanceOrigin = Vector3.Distance(placeHolder.Position, offset);
        originalFrame = offset;
    }

    /// <summary>A test hook: shifts the framing along this object's right axis.</summary>
    public void SetTest(float off)
    {
        transposer ??= VirtualCamera;
        transposer.TrackedObjectOffset += Transform.Right * off;
    }

    /// <summary>The fitted offset for the current grid and camera axes.</summary>
    internal Vector3 GetOffset()
    {
        var grid = gridManager!;
        var framing = (transposer ?? VirtualCamera).Transform;
        return Centre() + new Vector3(0, 0.25f, 0) - VirtualCamera.Transform.Forward * grid.cameraOffset +
            framing.Up * grid.upOffset + framing.Right * grid.rightOffset;
    }

    /// <summary>Measures the zoom and from it the range the marker may be panned over, inside the board.</summary>
    internal void GetMax()
    {
        GetDistance();
        GetPercentage();
        float w = gridX, h = gridY;
        maxX = def * w;
        maxY = def * h;
        maxXLimit = Math.Clamp(cubOriginalPos.X + maxX, 0, w);
        minXLimit = Math.Clamp(cubOriginalPos.X - maxX, 0, w);
        maxYLimit = Math.Clamp(cubOriginalPos.Z + maxY, 0, h);
        minYLimit = Math.Clamp(cubOriginalPos.Z - maxY, 0, h);
    }

    internal float GetDistance()
    {
        transposer ??= VirtualCamera;
        distance = Vector3.Distance(placeHolder.Position, transposer.TrackedObjectOffset);
        return distance;
    }

    internal float GetPercentage()
    {
        def = distanceOrigin > 0 ? 1 - distance / distanceOrigin : 0;
        return def;
    }

    /// <summary>The pan's depth follows the camera's distance from the world origin.</summary>
    internal void RefreshDepth()
    {
        if (Camera.Main(App) is { } camera) zoffset = camera.Transform.Position.Length();
    }

    protected override void OnCreated() => transposer ??= VirtualCamera;

    private Vector3 Centre() => new(gridManager!.gridSize.XCount, 0, gridManager.gridSize.YCount);
}
