using Rollgate.Art.Meshes;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Splines;
using Rollgate.Levels;

namespace Rollgate.LevelDesign;

/// <summary>
/// What a board being edited is made of: the palette (select, cannon, track, ground), the track theme with one
/// model per piece of a level file, the corner table, the cell template, and the painter's brush marker.
/// The contents carry the board's logic only; the editor draws the board from them as the game builds it.
/// </summary>
public sealed class DesignKit
{
    /// <summary>The order in which the swap commands step through the theme's models.</summary>
    public static readonly PieceKind[] SwapOrder =
        [PieceKind.Tee, PieceKind.Cross, PieceKind.Pocket, PieceKind.PocketEnd, PieceKind.Straight, PieceKind.Corner];

    public DesignKit()
    {
        Theme = new ThemeData { Name = "Wood", themesType = ThemesType.Wood };
        foreach (var kind in SwapOrder) Theme.objects.Add(Model(kind));
        Theme.straight = Theme.objects[Array.IndexOf(SwapOrder, PieceKind.Straight)];
        Theme.corner = Theme.objects[Array.IndexOf(SwapOrder, PieceKind.Corner)];
        Themes = new GameThemes { Name = "Themes", data = [Theme], currentThemeType = ThemesType.Wood };
        Palette = new DrawTemplateData_SO
        {
            Name = "Palette",
            drawTemplateData =
            [
                new DrawTemplateData { name = "Select", GizmoColor = new Color(1, 1, 1, 0.35f) },
                new DrawTemplateData { name = "Cannon", template = Cannon(), GizmoColor = new Color(0.95f, 0.3f, 0.35f, 0.5f) },
                new DrawTemplateData { name = "Track", template = Track(), GizmoColor = new Color(1, 0.8f, 0.2f, 0.5f) },
                new DrawTemplateData { name = "Ground", template = Ground(), GizmoColor = new Color(0.3f, 0.8f, 0.35f, 0.5f) },
            ],
        };
        Cell = new Template("Cell", o =>
        {
            var cell = o.Add(new GridCell());
            cell.gridCellObjectPlacer = o.Add(new GridCellObjectPlacer { cell = cell, parent = o.Transform });
            o.Add(new CellAssetPlacerHandler { themes = Themes, parent = o.Transform });
        });
    }

    /// <summary>How high over a tile its step number floats: above the track and the balls on it.</summary>
    public const float StepHeight = 2.4f;

    public ThemeData Theme { get; }

    public GameThemes Themes { get; }

    public DrawTemplateData_SO Palette { get; }

    public Template Cell { get; }

    /// <summary>Tells the nodes of the board being edited that no cannon is firing.</summary>
    public VariableAsset<bool> IsCannonInAction { get; } = new() { Name = "isCannonInAction" };

    public NodeRotationSettings NodeSettings { get; } = new();

    /// <summary>Raised when a node of a board being edited has finished a turn.</summary>
    public event Action? NodeTurned;

    /// <summary>How the corner model stands for each turn: it is open up and right unturned, and a turn from
    /// a to b opens the side it enters by and the side it leaves by.</summary>
    public static List<CorrnerDirectionRotation> CornerRows() =>
    [
        Row(CorrnerDirection.UpRight, 1), Row(CorrnerDirection.UpLeft, 2), Row(CorrnerDirection.DownRight, 0),
        Row(CorrnerDirection.DownLeft, 3), Row(CorrnerDirection.RightUp, 3), Row(CorrnerDirection.LeftUp, 0),
        Row(CorrnerDirection.RightDown, 2), Row(CorrnerDirection.LeftDown, 1),
    ];

    /// <summary>A board to edit under <paramref name="root"/>: the grid with its tools, laid out fresh at the given size.</summary>
    public DesignBoard Build(SceneObject root, int columns, int rows)
    {
        var app = root.App;
        var grid = root.Add(new GridManager
        {
            gridSize = new GridSizeData(columns, rows, BoardKit.CellSize),
            cellTemplate = Cell,
            gridManagerData = new GridManagerData_SO { Name = "Board Records" },
        });
        grid.cellsParent = app.CreateObject("Cells", root.Transform).Transform;
        var filter = root.Add(new GridFilter { gridManager = grid });
        var brush = app.CreateObject("Brush", root.Transform);
        var material = new Material("brush", Shading.Unlit) { Transparent = true, CastsShadows = false };
        var marker = brush.Add(new MeshRenderer { Mesh = MarkerMesh(), SharedMaterial = material });
        var refresh = root.Add(new GridEditorDesingRefresh { gridManager = grid });
        var painter = root.Add(new GridEditorManager
        {
            gridManager = grid,
            drawTemplateSettings = Palette,
            placeHolderRenderer = marker,
            placeHolderMaterial = material,
            gridFilter = filter,
            desingRefresh = refresh,
        });
        refresh.gridEditorManager = painter;
        root.Add(new GridGizmoDrawer { gridManager = grid });
        root.Add(new CellGizmoDrawer { gridManager = grid });
        root.Add(new GridAutoGenerator { gridManager = grid, gridFilter = filter, gridEditorManager = painter, gameThemes = Themes });
        grid.ResetGridCells();
        return new DesignBoard(grid, painter, refresh, filter);
    }

    private static CorrnerDirectionRotation Row(CorrnerDirection direction, int turns) =>
        new() { direction = direction, rotation = Angles.FromEuler(0, turns * 90, 0) };

    /// <summary>A flat rounded tile. The painter flattens the marker to a tenth of its height, so the tile is
    /// drawn ten units up to float just over the board, where a ball rides.</summary>
    private static Mesh MarkerMesh()
    {
        var b = new MeshBuilder();
        b.RoundedRect(new Vector3(0, BoardKit.BallCentreHeight * 10, 0), new Vector2(0.94f, 0.94f), 0.12f, 4, Color.White);
        return b.ToMesh("brush marker");
    }

    private static Template Ground() => new("Ground", o => o.Add(new CellObjectBase()));

    private static Template Cannon() => new("Cannon", o =>
    {
        o.Tag = "Cannon";
        var spline = o.Add(new Spline { Type = SplineType.Rounded, CornerRadius = BoardKit.CellSize / 2 });
        o.Add(new PusherCell { pathGenerator = o.Add(new PathGenerator { computer = spline }) });
    });

    private Template Track() => new("Track", o =>
    {
        var app = o.App;
        var model = app.CreateObject("Model", o.Transform);
        var node = app.CreateObject("Connections", o.Transform);
        // The tile's place on its route, shown while the route is highlighted: flat over the tile, read as the
        // camera looks, as a cannon's count is.
        var step = app.CreateObject("Step", o.Transform);
        step.Transform.LocalPosition = new Vector3(0, StepHeight, 0);
        step.Transform.LocalRotation = Angles.FromEuler(90, Cameras.BoardFraming.LookAngles.Y, 0);
        var label = step.Add(new WorldText { Size = 0.6f });
        var tile = o.Add(new PathCellObjectLogic { cellNode = node, pathIndex = label });
        o.Add(new PathAssetPlacer { parent = model.Transform, pathCellLogic = tile, themeData = Theme, corrnerDirectionRotation = CornerRows() });
    });

    /// <summary>The model of one piece: its open sides, a holder for the node's parts, and how it becomes a node.</summary>
    private Template Model(PieceKind kind) => new(kind.FileName(), o =>
    {
        var app = o.App;
        var mesh = app.CreateObject("Mesh", o.Transform);
        var rotators = app.CreateObject("Rotator", o.Transform);
        o.Add(new PieceModel { kind = kind });
        o.Add(new TrackModelManager
        {
            gates = [.. kind.Gates()],
            meshParent = mesh.Transform,
            rotatorParent = rotators.Transform,
            normalMesh = new Template("Plain", _ => { }),
            rotatorMesh = NodeModel(),
            // Pockets are never nodes.
            pathRotator = kind.IsPocket() ? null : Node(kind == PieceKind.Corner),
        });
    });

    private static Template NodeModel() => new("Node Model", o =>
    {
        var pole = o.App.CreateObject("Pole", o.Transform);
        var rotator = o.App.CreateObject("Rotator", pole.Transform);
        o.Add(new PoleHolder { pole = pole.Transform, rotatorPole = rotator.Transform });
    });

    private Template Node(bool junction) => new(junction ? "Junction" : "Node", o =>
    {
        var turn = o.Add(new EditNodeTurn { settings = NodeSettings, turned = () => NodeTurned?.Invoke() });
        // A corner node is the junction kind, as in play.
        if (junction) o.Add(new PathRotatorCurve { isCannonInAction = IsCannonInAction, rotationAnimation = turn });
        else o.Add(new PathRotatorBase { isCannonInAction = IsCannonInAction, rotationAnimation = turn });
    });
}
