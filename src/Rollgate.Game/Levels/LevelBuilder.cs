/*
 * Turns a checked LevelDefinition into scene objects under one root. Build lays the static mesh
 * first, then one cell object per track piece and cannon, and only then the cannons, whose routes
 * need the finished cells. Fixed track is drawn by the merged mesh, while nodes, pockets and
 * cannons get objects of their own with colliders and components. Positions are in world units;
 * art sizes are multiplied by BoardKit.ArtScale and heights start from BoardKit.BoardHeight.
 * Events, materials and meshes come from the kit and are shared by the boards built from it.
 */
using Rollgate.Art.Meshes;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Animation;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;
using Rollgate.Rules;
using ArtPiece = Rollgate.Art.Meshes.TrackPiece;

namespace Rollgate.Levels;

/// <summary>
/// Builds the whole board of a level into a template's root: the grid and its cells, the static track merged
/// into one mesh, and the parts that move or answer taps (nodes, pockets, cannons) on their own.
/// </summary>
public sealed class LevelBuilder(BoardKit kit)
{
    /// <summary>Seconds of a tap's lift, turn and drop are the kit's node settings; these are the colliders.</summary>
    private static readonly Vector3 NodeTrigger = new(1.5f, 1.2f, 1.5f);

    /// <summary>What the boards are built from, the scene's shared assets among them.</summary>
    public BoardKit Kit => kit;

    /// <summary>
    /// Defers the build until the template is copied; the same definition serves each copy. The
    /// extra step runs after Build, so it can rely on a complete board.
    /// </summary>
    public Template Template(LevelDefinition level, string name, Action<SceneObject, LevelDefinition>? extra = null) =>
        new(name, root =>
        {
            Build(root, level);
            extra?.Invoke(root, level);
        });

    /// <summary>
    /// Expects what LevelReader guarantees: one owner per cell, and routes that name only cells of
    /// the level. A route through an unknown cell would throw at the dictionary lookup.
    /// </summary>
    public GridManager Build(SceneObject root, LevelDefinition level)
    {
        var app = root.App;
        // Offsets the file leaves out are the ones that fit the board between the top and bottom buttons.
        var fit = Cameras.BoardFraming.FitEveryShape(level.Columns, level.Rows);
        // Each offset falls back on its own, so a file may set just one and leave the other two to
        // the fit.
        var grid = root.Add(new GridManager
        {
            gridSize = new GridSizeData(level.Columns, level.Rows, BoardKit.CellSize),
            cameraOffset = level.CameraOffset ?? fit.CameraOffset,
            rightOffset = level.CameraRight ?? fit.RightOffset,
            upOffset = level.CameraUp ?? fit.UpOffset,
        });
        var cellsObject = app.CreateObject("Cells", root.Transform);
        grid.cellsParent = cellsObject.Transform;
        AddStaticBoard(root, level);

        // Links cell indexes to their scene cells so that routes can be resolved. Writing through
        // the indexer means a repeated index would replace the entry yet leave both objects in the
        // scene, hence the need for unique cells.
        var cells = new Dictionary<CellIndex, GridCell>();
        foreach (var piece in level.Track) cells[piece.At] = AddTrackCell(cellsObject, piece);
        foreach (var cannon in level.Cannons)
            cells[cannon.At] = AddCell(cellsObject, cannon.At, CellDesignObjectTypes.Pusher);
        // A second pass over the cannons, because a route is turned into GridCell references and
        // these must exist before the lookup. The order of the route is kept.
        foreach (var cannon in level.Cannons)
            AddCannon(cells[cannon.At], cannon, [.. cannon.Path.Select(c => cells[c])]);
        return grid;
    }

    /// <summary>
    /// Merges the fixed pieces, the ground and the decoration into one mesh under a single
    /// renderer. The kit's ground and decoration are read here, so a change to them affects only
    /// boards built afterwards.
    /// </summary>
    private void AddStaticBoard(SceneObject root, LevelDefinition level)
    {
        var board = new BoardMeshBuilder(kit.Meshes, level.Columns, level.Rows, kit.Ground);
        var occupied = new HashSet<(int X, int Y)>();
        foreach (var piece in level.Track)
        {
            // A node's cell counts as occupied, which keeps decoration off it, but the node stays
            // out of the merged mesh because it has to turn; AddNode draws it instead.
            occupied.Add((piece.At.x, piece.At.y));
            if (!piece.IsNode) board.AddPiece(piece.At.x, piece.At.y, ToArt(piece.Kind), piece.Turns);
        }
        foreach (var cannon in level.Cannons) occupied.Add((cannon.At.x, cannon.At.y));
        // The seed comes from the level's name, which is the file name when the level was read by
        // ReadFile, so renaming a file can change its decoration.
        board.Decorate(occupied, StableSeed(level.Name), style: kit.Decoration);
        var slab = root.App.CreateObject("Board", root.Transform);
        slab.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight, 0);
        slab.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
        slab.Add(new MeshRenderer { Mesh = board.Build(), SharedMaterial = kit.BoardMaterial });
    }

    /// <summary>
    /// Creates the cell object at the centre of its square: cell (2, 3) lands at x = 2.5 × 2 = 5
    /// and z = 3.5 × 2 = 7. The cell and its placer refer to each other, so the placer is assigned
    /// after both exist.
    /// </summary>
    private static GridCell AddCell(SceneObject cellsObject, CellIndex at, CellDesignObjectTypes kind)
    {
        var cellObject = cellsObject.App.CreateObject($"Cell {at.x},{at.y}", cellsObject.Transform);
        cellObject.Transform.LocalPosition = BoardKit.CellCentre(at);
        var cell = cellObject.Add(new GridCell
        {
            cellData = new CellData { cellIndex = at, size = BoardKit.CellSize, designObjectType = kind },
        });
        cell.gridCellObjectPlacer = cellObject.Add(new GridCellObjectPlacer { cell = cell, parent = cellObject.Transform });
        return cell;
    }

    /// <summary>
    /// Gives a track cell its logic objects. A fixed piece gets no renderer here, as the merged
    /// mesh already shows it; only a node adds a disc under the model.
    /// </summary>
    private GridCell AddTrackCell(SceneObject cellsObject, Levels.TrackPiece piece)
    {
        var cell = AddCell(cellsObject, piece.At, CellDesignObjectTypes.Path);
        var app = cellsObject.App;
        var content = app.CreateObject("Piece", cell.Transform);
        content.Add(new PathCellObjectLogic());
        var model = app.CreateObject("Model", content.Transform);
        // The gates are the sides of the unturned piece. The turn is held by a transform instead,
        // so adding it to this list as well would count it twice.
        var track = content.Add(new TrackModelManager { gates = [.. piece.Kind.Gates()], meshParent = model.Transform });
        // A fixed piece turns its whole content, 90 degrees per turn, so 3 turns give 270. A node
        // leaves the content unturned and puts the starting angle on its rotator.
        if (piece.IsNode) AddNode(content, model, piece);
        else content.Transform.LocalRotation = Angles.FromEuler(0, piece.Turns * 90, 0);
        if (piece.Kind.IsPocket()) AddPocket(content);
        track.GetRotate();
        return cell;
    }

    /// <summary>
    /// Splits the node's pose over nested objects: the pole carries the height, the rotator the
    /// turn and the disc the art scale. Each can then change without disturbing the others, and a
    /// turn acts on the rotator alone.
    /// </summary>
    private void AddNode(SceneObject content, SceneObject model, Levels.TrackPiece piece)
    {
        var app = content.App;
        var pole = app.CreateObject("Pole", model.Transform);
        pole.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight, 0);
        var rotator = app.CreateObject("Rotator", pole.Transform);
        rotator.Transform.LocalRotation = Angles.FromEuler(0, piece.Turns * 90, 0);
        var disc = app.CreateObject("Disc", rotator.Transform);
        disc.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
        disc.Add(new MeshRenderer { Mesh = kit.Meshes.Node(ToArt(piece.Kind)), SharedMaterial = kit.NodeMaterial });
        model.Add(new PoleHolder { rotatorPole = rotator.Transform, pole = pole.Transform });

        // The tap and ball trigger hangs from the content, beside the model, so it does not move
        // or turn with the pole and rotator.
        var nodeObject = app.CreateObject("Node", content.Transform);
        nodeObject.Tag = "PathRotator";
        nodeObject.Layer = Scenes.BoardWiring.TappableLayer;
        nodeObject.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0, BoardKit.BallCentreHeight, 0), Size = NodeTrigger });
        var animation = nodeObject.Add(new NodeRotationAnimation { settings = kit.NodeSettings });
        // A corner node is the junction kind: it also passes balls onto another cannon's path.
        PathRotatorBase node = piece.Kind == PieceKind.Corner
            ? nodeObject.Add(new PathRotatorCurve { isCannonInAction = kit.Shared.isCannonInAction, rotationAnimation = animation })
            : nodeObject.Add(new PathRotatorBase { isCannonInAction = kit.Shared.isCannonInAction, rotationAnimation = animation });
        // The node gets its own copy of the unturned sides, separate from the one held by the
        // TrackModelManager.
        node.gates = [.. piece.Kind.Gates()];
        var click = nodeObject.Add(new ObjectClickable { galleryData = kit.Gallery });
        click.onClick.Add(node.Rotate);
    }

    /// <summary>
    /// Adds the trigger that catches a ball, the mark where it rests and the sparks. The trigger is
    /// centred at the height of a running ball, while the mark uses the lower part's art height,
    /// scaled to world units before the board height is added.
    /// </summary>
    private static void AddPocket(SceneObject content)
    {
        var app = content.App;
        var pocketObject = app.CreateObject("Pocket", content.Transform);
        pocketObject.Tag = "BallPocket";
        var target = app.CreateObject("Rest", pocketObject.Transform);
        target.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight + BoardMetrics.SettledBallHeight * BoardKit.ArtScale, 0);
        var trigger = pocketObject.Add(new SphereCollider
        {
            IsTrigger = true,
            Center = new Vector3(0, BoardKit.BallCentreHeight, 0),
            Radius = 0.25f,
        });
        var sparks = app.CreateObject("Sparks", pocketObject.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight + 0.3f, 0);
        // The ball that settles here becomes the mark's child.
        target.Transform.ReserveChildren(1);
        pocketObject.Add(new PocketManager
        {
            targetPosition = target.Transform,
            myCollider = trigger,
            vfx = EffectTemplates.PocketSparks(sparks),
        });
    }

    /// <summary>
    /// Builds a cannon from the inside out: body and label first, then spline, path generator and
    /// pusher, and last the manager that ties them together. The path must list the cells in firing
    /// order, starting beside the cannon.
    /// </summary>
    private void AddCannon(GridCell cell, CannonDefinition definition, List<GridCell> path)
    {
        var app = cell.App;
        var shared = kit.Shared;
        var cannonObject = app.CreateObject("Cannon", cell.Transform);
        cannonObject.Tag = "Cannon";
        cannonObject.Layer = Scenes.BoardWiring.TappableLayer;
        // A cannon still without a route (on a board being drawn) faces up.
        var facing = definition.Path.Count > 0 ? PathHolderFilter.GetLastNodeDir(definition.At, definition.Path[0]) : Direction.Up;
        // Only the first cell of the route decides the facing; later bends do not matter.
        cannonObject.Transform.LocalRotation = Angles.FromEuler(0, facing.FacingAngle(), 0);
        cannonObject.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.6f, 0), Size = new Vector3(1.4f, 1.2f, 1.4f) });

        var bodyObject = app.CreateObject("Body", cannonObject.Transform);
        bodyObject.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight, 0);
        // The scale sits on the body alone. Label, balls and puff are its siblings, so their sizes
        // and offsets stay in world units.
        bodyObject.Transform.LocalScale = new Vector3(BoardKit.ArtScale);
        app.CreateObject("Barrel", bodyObject.Transform);
        var ready = kit.Meshes.Cannon();
        var body = bodyObject.Add(new MeshRenderer { Mesh = ready, SharedMaterial = kit.CannonMaterial });
        bodyObject.Add(new CannonSpentLook { body = body, ready = ready, spent = kit.Meshes.Cannon(spent: true) });

        var labelObject = app.CreateObject("Count", cannonObject.Transform);
        // The 0.01 is in art units, so the text floats 0.02 world units above the cannon's top
        // instead of lying in the same plane.
        labelObject.Transform.LocalPosition = new Vector3(0, BoardKit.BoardHeight + (BoardMetrics.CannonHeight + 0.01f) * BoardKit.ArtScale, 0);
        var label = labelObject.Add(new WorldText { Size = 0.42f });

        var balls = app.CreateObject("Balls", cannonObject.Transform);
        balls.Transform.LocalPosition = new Vector3(0, BoardKit.BallCentreHeight, 0);
        var puffObject = app.CreateObject("Puff", cannonObject.Transform);
        puffObject.Transform.LocalPosition = new Vector3(0, BoardKit.BallCentreHeight, 0.9f);

        // The corner radius is half a cell, 1 world unit at the present cell size, and follows
        // CellSize if that changes.
        var spline = cannonObject.Add(new Spline { Type = SplineType.Rounded, CornerRadius = BoardKit.CellSize / 2 });
        var generator = cannonObject.Add(new PathGenerator { computer = spline });
        // The pusher and the CannonManager below receive the same spline and the same label, so
        // what one changes there the other sees too.
        var pusher = cannonObject.Add(new PusherCell
        {
            pathCells = path,
            pathGenerator = generator,
            index = definition.HintOrder,
            numberOfBalls = definition.Balls,
            ballNumbers = label,
        });
        var animator = cannonObject.Add(new Animator { Controller = AnimatorPresets.Cannon() });
        var animations = cannonObject.Add(new CannonAnimationManager { animator = animator, vfx = EffectTemplates.MuzzlePuff(puffObject) });
        var cannon = cannonObject.Add(new CannonManager
        {
            ball = kit.Ball,
            parent = balls.Transform,
            pusherData = pusher,
            delayBetweenEachBall = shared.delayBetweenEachBall,
            pathSpline = spline,
            animationManager = animations,
            isCannonInAction = shared.isCannonInAction,
            OnTap = shared.OnTap,
            OnCannonPushBalls = shared.OnCannonPushBalls,
            onBallStartMove = shared.onBallStartMove,
            skinRenderer = body,
            count = label,
        });
        var click = cannonObject.Add(new ObjectClickable { galleryData = kit.Gallery });
        // The shot is registered before the hint handler, and the latter only when the kit was
        // given a HintManager.
        click.onClick.Add(cannon.StartInstantiate);
        if (kit.Hints is { } hints) click.onClick.Add(hints.OnPusherClick);
        // Called last, when the cannon already hangs complete beneath its cell.
        cell.gridCellObjectPlacer?.GetCurretnObject();
    }

    /// <summary>
    /// A kind without a line of its own is drawn as a pocket end and raises no error, so a new
    /// PieceKind needs its case here.
    /// </summary>
    private static ArtPiece ToArt(PieceKind kind) => kind switch
    {
        PieceKind.Straight => ArtPiece.Straight,
        PieceKind.Corner => ArtPiece.Corner,
        PieceKind.Tee => ArtPiece.Tee,
        PieceKind.Cross => ArtPiece.Cross,
        PieceKind.Pocket => ArtPiece.Pocket,
        _ => ArtPiece.PocketEnd,
    };

    /// <summary>The same decoration for the same level on every run and every machine.</summary>
    private static int StableSeed(string name)
    {
        // A 32-bit FNV-1a hash taken over the name's UTF-16 units. string.GetHashCode would not
        // do, since .NET randomises it per process.
        var h = 2166136261u;
        foreach (var c in name) h = (h ^ c) * 16777619u;
        // Clearing the top bit keeps the seed from being negative after the cast.
        return (int)(h & 0x7FFFFFFF);
    }
}
