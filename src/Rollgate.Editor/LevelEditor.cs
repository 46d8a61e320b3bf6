using Rollgate.Board;
using Rollgate.Cameras;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.LevelDesign;
using Rollgate.Levels;
using Rollgate.Scenes;
using Rollgate.Skins;

namespace Rollgate.Editor;

/// <summary>
/// The level editor in an app in edit mode: the board being edited with the level tools on it, the board as the
/// game builds it drawn over the same cells, the game's own camera framing it, and the panel. Every edit goes
/// through the painter, the refresh commands and the placers; the editor only feeds them the pointer and keys.
/// </summary>
public sealed class LevelEditor
{
    public const int FreshColumns = 6;
    public const int FreshRows = 8;

    private readonly Func<string, string?> startPlay;
    private readonly BoardKit boardKit;
    private readonly LevelBuilder builder;
    private readonly PathHolderFilter chain;
    private readonly List<GridCell> stroke = [];
    private SceneObject? preview;
    private bool previewStale = true;
    private bool closeAsked;
    private bool strokeRefused;
    private readonly List<string> strokeLost = [];
    private EditorAction? running;
    private EditorAction? armed;
    private int skeleton = -1;
    private bool panelStale = true;
    private float fittedAspect = float.NaN;

    /// <param name="startPlay">Starts a play of the level file it is given and says why it could not, or null.</param>
    public LevelEditor(App app, string path, Func<string, string?> startPlay)
    {
        if (app.IsPlaying || !app.IsEditing) throw new ArgumentException("The editor needs an app in edit mode.", nameof(app));
        App = app;
        this.startPlay = startPlay;
        Document = EditorDocument.Open(path);
        var scene = new SceneBuilder(app, app.Scenes.ActiveScene);
        var shared = new GameAssets();
        boardKit = new BoardKit(shared, new BallsGalleryData { currentLevel = shared.currentLevelIndex }, null);
        builder = new LevelBuilder(boardKit);
        var (camera, _) = CameraWiring.Build(scene, shared);
        Camera = camera;
        var root = scene.Create("Level Design");
        Kit = new DesignKit();
        // A node turns with its lift and drop over a few frames; the drawn board follows once it is done.
        Kit.NodeTurned += Changed;
        Board = Kit.Build(root, FreshColumns, FreshRows);
        chain = root.Add(new PathHolderFilter());
        camera.gridManager = Board.Grid;
        if (Document.Opened is { } level) BoardDesign.Open(Board, level);
        else FitCamera();
        Painter.index = -1;
        Painter.index = 0;
        Document.MarkOpened(Board);
        Say(Document.ReadError is { } error ? $"{error.TrimEnd('.')}. A fresh grid is open; the file will not be overwritten."
            : Document.Opened is null ? $"{Document.Name} is new: a fresh {FreshColumns} × {FreshRows} grid. Place a cannon with 2."
            : $"Opened {Document.Name}.");
        Actions = MakeActions();
        Panel = EditorPanel.Build(this, scene);
        root.Add(new EditorInput { editor = this });
        root.Add(new RouteOverlay { editor = this });
        Camera.AdjustCamera();
        RebuildPreview();
        FitToScreen();
    }

    public App App { get; }

    public EditorDocument Document { get; }

    public DesignKit Kit { get; }

    public DesignBoard Board { get; }

    public GridEditorManager Painter => Board.Painter;

    public GridManager Grid => Board.Grid;

    public CameraManager Camera { get; }

    public EditorPanel Panel { get; }

    /// <summary>Every action, in the order the panel shows them, row by row.</summary>
    public IReadOnlyList<IReadOnlyList<EditorAction>> Actions { get; }

    /// <summary>The last thing the editor has to say.</summary>
    public string Status { get; private set; } = "";

    /// <summary>The file of the play that is running, if one is.</summary>
    public string? Playing { get; private set; }

    /// <summary>Whether the play that was started still runs; asked once a frame while one does.</summary>
    public Func<bool> PlayRunning { get; set; } = static () => false;

    /// <summary>How the play that was started ended, once it has: 0 when it closed as it should.</summary>
    public Func<int> PlayExitCode { get; set; } = static () => 0;

    public bool HasUnsavedWork => Document.HasUnsavedWork(Board);

    /// <summary>The cell the pointer is over, or none outside the grid.</summary>
    public GridCell? PointedCell { get; private set; }

    public SceneObject? Preview => preview;

    /// <summary>Shows the message in the panel's message line and writes it to the log.</summary>
    public void Say(string message)
    {
        Status = message;
        App.Log.Info(EditorLogSink.Prefix + message);
        panelStale = true;
    }

    /// <summary>Brings the panel up to date when something it shows may have changed since it was last.</summary>
    public void RefreshPanel()
    {
        if (!panelStale) return;
        panelStale = false;
        Panel.Refresh();
    }

    /// <summary>
    /// Keeps the lens as wide as the game's on a window of another shape: the game's lens follows the screen's
    /// shape in its own frames, which edit mode does not run. A window wider than the widest play area frames
    /// the board as that area would, with more of the sky at the sides.
    /// </summary>
    public void FitToScreen()
    {
        var aspect = App.Screen.Aspect;
        if (aspect == fittedAspect) return;
        fittedAspect = aspect;
        Camera.VirtualCamera.FieldOfView = CameraAutoFOV.VerticalFovFor(BoardFraming.ReferenceVerticalFov,
            BoardFraming.ReferenceAspect, Math.Min(aspect, BoardFraming.WidestAspect));
        Panel.FitTo(aspect);
    }

    /// <summary>Points at a world position: the brush follows it inside the grid and shows nowhere outside.</summary>
    public void PointAt(Vector3 world)
    {
        var size = Grid.gridSize;
        var inside = world.X >= 0 && world.Z >= 0 && world.X < size.cellSize * size.XCount && world.Z < size.cellSize * size.YCount;
        Painter.placeHolderRenderer?.SceneObject.SetActive(inside && Painter.inEditMode);
        if (!inside)
        {
            PointedCell = null;
            return;
        }
        Painter.mousePos = world;
        Painter.GetCurrentCell();
        Painter.ChangePlaceHolderPosition();
        PointedCell = Painter.currentCell;
    }

    /// <summary>The pointer went down on the board: a selection, or the first brush step.</summary>
    public void PressBoard()
    {
        if (PointedCell is null) return;
        if (NeedsCannon()) return;
        stroke.Clear();
        strokeRefused = false;
        strokeLost.Clear();
        armed = null;
        Painter.OnMouseButtonDown();
        if (Painter.index == 0)
        {
            Say(Painter.pusherCell is { } c ? $"Cannon {Describe(c)} selected." : "Nothing to select there: click a cannon.");
            return;
        }
        Brush();
    }

    /// <summary>The pointer moved while down. A fast drag can skip cells: the brush steps through the cells in
    /// between, across and then along, so that a route stays a chain of neighbours.</summary>
    public void DragBoard()
    {
        if (PointedCell is not { } target || !Painter.dragging) return;
        if (stroke.Count > 0)
        {
            var from = stroke[^1].GetCellIndex();
            var to = target.GetCellIndex();
            while (Math.Abs(to.x - from.x) + Math.Abs(to.y - from.y) > 1)
            {
                from = from.x != to.x ? new CellIndex(from.x + Math.Sign(to.x - from.x), from.y) : new CellIndex(from.x, from.y + Math.Sign(to.y - from.y));
                PointAt(BoardKit.CellCentre(from));
                Brush();
            }
            PointAt(BoardKit.CellCentre(to));
        }
        Brush();
    }

    public void ReleaseBoard()
    {
        var wasDragging = Painter.dragging;
        Painter.OnMouseButtonUp();
        if (!wasDragging) return;
        if (Painter.index == (int)CellDesignObjectTypes.Pusher && Painter.pusherCell is { } cannon && !strokeRefused && strokeLost.Count == 0)
            Say($"Cannon {Describe(cannon)} placed and selected: press 3 and drag its route from the cell beside it.");
        stroke.Clear();
        Changed();
    }

    /// <summary>Runs an action by its key, as the keyboard or a panel button asks.</summary>
    public void Run(EditorAction action)
    {
        closeAsked = false;
        if (armed != action) armed = null;
        running = action;
        try { action.Run(); }
        finally { running = null; }
        Changed();
    }

    /// <summary>For an action that drops work: true on its second press in a row, else it says what would go.</summary>
    private bool Confirmed(string warning)
    {
        if (armed is not null && armed == running)
        {
            armed = null;
            return true;
        }
        armed = running;
        Say($"{warning} Press {running?.KeyName} again to go on.");
        return false;
    }

    /// <summary>The window is closing: true to let it, or false after asking about unsaved work.</summary>
    public bool RequestClose()
    {
        if (!HasUnsavedWork || closeAsked) return true;
        closeAsked = true;
        Say("Unsaved changes: close again to drop them, or press Ctrl+S to save.");
        return false;
    }

    public SaveResult Save()
    {
        var result = Document.Save(Board);
        Say(result.Message);
        if (!result.Saved || result.Level is not { } level) return result;
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        if (!RouteTrial.Wins(Document.Path, level, content))
            Say($"Saved {Document.Name}, but its routes do not win: firing the cannons in order, nodes fitted to each route, loses.");
        return result;
    }

    /// <summary>Plays the board as it stands, saved or not, from a temporary copy.</summary>
    public void Play()
    {
        var text = Document.TextOf(Board);
        var check = LevelReader.Read(text, Document.Name);
        if (!check.Ok)
        {
            Say($"Cannot play yet: {check.Error}");
            return;
        }
        var file = Path.Combine(Path.GetTempPath(), $"rollgate-play-{Environment.ProcessId}.json");
        File.WriteAllText(file, text);
        if (startPlay(file) is { } problem)
        {
            Say($"Cannot play: {problem}");
            return;
        }
        Playing = file;
        Say("Playing in its own window under the game's rules; close it to come back.");
    }

    /// <summary>The play has ended.</summary>
    public void PlayEnded()
    {
        if (Playing is { } file) File.Delete(file);
        Playing = null;
        var code = PlayExitCode();
        Say(code == 0 ? "Back from play." : $"The play ended with exit code {code}, not as a play ends: the terminal says why.");
    }

    /// <summary>After a change: the track of the selected cannon chained, and the drawn board made again.</summary>
    public void Changed() => previewStale = panelStale = true;

    /// <summary>Rebuilds the board as the game would build it, once a frame at most.</summary>
    public void RefreshPreview()
    {
        if (previewStale) RebuildPreview();
    }

    private void RebuildPreview()
    {
        previewStale = false;
        if (preview.Exists()) preview.Destroy();
        var level = PreviewLevel();
        // Built inactive and then switched on whole, as the game's level templates are, so that every piece is
        // complete before it sets itself up.
        preview = App.CreateObject("Preview", active: false);
        var grid = builder.Build(preview, level);
        preview.SetActive(true);
        // The drawn board has no say: the board being edited is the one the tools and the camera use.
        grid.Destroy();
        // In play a cannon lays its count flat, turned as the camera looks, on its first frame; in edit mode
        // no first frame comes.
        foreach (var cannon in App.Scenes.FindAll<CannonManager>())
            if (cannon.count is { } count) count.Transform.Rotation = Angles.FromEuler(90, BoardFraming.LookAngles.Y, 0);
        panelStale = true;
    }

    /// <summary>The board as a level, taken as it stands: a route keeps its cells that hold track.</summary>
    private LevelDefinition PreviewLevel()
    {
        var file = BoardDesign.Read(Board, Document.TrackOrder, null);
        var track = file.Track!.Select(t => new TrackPiece(new CellIndex(t.At![0], t.At[1]),
            PieceKinds.TryParse(t.Piece, out var k) ? k : PieceKind.Straight, t.Turns, t.Node)).ToList();
        var laid = track.Select(t => t.At).ToHashSet();
        var cannons = file.Cannons!.Select((c, i) => new CannonDefinition(new CellIndex(c.At![0], c.At[1]), c.Balls,
            [.. c.Path!.Select(p => new CellIndex(p[0], p[1])).Where(laid.Contains)], i)).ToList();
        return new LevelDefinition(Document.Name, Grid.gridSize.XCount, Grid.gridSize.YCount, track, cannons,
            Grid.cameraOffset, Grid.rightOffset, Grid.upOffset);
    }

    private void Brush()
    {
        var cell = PointedCell!;
        if (stroke.Count > 0 && stroke[^1] == cell) return;
        Painter.shiftKey = App.Keyboard.GetKey(Key.Shift);
        var held = Painter.shiftKey ? null : BoardDesign.Piece(cell);
        if (Painter.UpdateDraw() is { } refused)
        {
            strokeRefused = true;
            Say($"Not painted: {refused}. Erase it first (X) to paint there.");
            held = null;
        }
        stroke.Add(cell);
        if (Painter.index == (int)CellDesignObjectTypes.Path && Painter.pusherCell is { } cannon) LayTrack(cannon);
        if (held is not null) SayWhatWent(cell, held);
        Changed();
    }

    /// <summary>After a brush step over track: what the cell's piece lost, in the message line, so that nothing
    /// painted over goes without a word. Track painted over with another kind leaves every route.</summary>
    private void SayWhatWent(GridCell cell, Levels.TrackEntry held)
    {
        var at = cell.GetCellIndex();
        if (cell.GetDesignObjectType() != CellDesignObjectTypes.Path)
        {
            var routes = Cannons().Where(c => c.RemovePathIndex(cell)).Select(c => c.cellParent!.GetCellIndex().ToString()).ToList();
            strokeLost.Add(routes.Count == 0 ? $"{at} held track" : $"{at} held track of the route of the cannon{(routes.Count == 1 ? "" : "s")} at {string.Join(", ", routes)} and is off it");
        }
        else if (BoardDesign.Piece(cell) is { } laid && (laid.Piece != held.Piece || laid.Node != held.Node) && IsSwapped(held))
            strokeLost.Add($"{at} is laid again as the route runs and lost its {(held.Node ? "node" : Spaced(held.Piece!))}");
        else return;
        Say($"Painted over track: {string.Join("; ", strokeLost)}.");
    }

    /// <summary>A node, or a piece other than the straights and corners that laying a route gives: what laying it
    /// again would lose.</summary>
    private static bool IsSwapped(Levels.TrackEntry piece) => piece.Node || piece.Piece is not ("straight" or "corner");

    private static string Spaced(string piece) => string.Concat(piece.Select(ch => char.IsUpper(ch) ? $" {char.ToLowerInvariant(ch)}" : $"{ch}"));

    /// <summary>Chains the selected cannon's route into straights and corners and places the models of the cells
    /// just painted, and of the one before them, whose turn the new cells decide.</summary>
    private void LayTrack(PusherCell cannon)
    {
        var route = cannon.pathCells;
        if (route.Count == 0) return;
        var home = cannon.cellParent!.GetCellIndex();
        route[0].SetStartPoint(PathHolderFilter.GetLastNodeDir(home, route[0].GetCellIndex()));
        chain.pusherCell = cannon;
        chain.CreatePathChain();
        var first = stroke.Select(c => route.IndexOf(c)).Where(i => i >= 0).DefaultIfEmpty(route.Count - 1).Min();
        for (var i = Math.Max(0, first - 1); i < route.Count; i++)
            if (i == first - 1 || stroke.Contains(route[i])) route[i].SetAsset();
    }

    private bool NeedsCannon()
    {
        if (Painter.pusherCell is not null) return false;
        // With the Select tool a click selects, Shift held or not.
        if (Painter.index != 0 && App.Keyboard.GetKey(Key.Shift))
        {
            Say("Shift erases from the selected cannon's route: select a cannon first (1, then click it).");
            return true;
        }
        if (Painter.index != (int)CellDesignObjectTypes.Path) return false;
        Say("Select a cannon first: press 1 and click a cannon, or place one with 2.");
        return true;
    }

    private PusherCell? SelectedOrSay()
    {
        if (Painter.pusherCell is { } cannon) return cannon;
        Say("Select a cannon first: press 1 and click a cannon.");
        return null;
    }

    private static string Describe(PusherCell cannon) =>
        $"at {cannon.cellParent?.GetCellIndex()}, {cannon.numberOfBalls} ball{(cannon.numberOfBalls == 1 ? "" : "s")}, order {cannon.index + 1}";

    private void Tool(int index, string name)
    {
        Painter.index = index;
        Say(index == (int)CellDesignObjectTypes.Path && Painter.pusherCell is null
            ? "Track: select a cannon first (1, then click it), then drag its route." : $"{name} tool.");
    }

    private void OnPiece(Action<GridEditorManager> edit, string done)
    {
        if (PointedCell?.GetAssetPlacer() is null && Painter.currentCell?.GetAssetPlacer() is null)
        {
            Say("Point at a piece of track first.");
            return;
        }
        edit(Painter);
        Say(done);
    }

    private void Numbers(int balls, int order)
    {
        if (SelectedOrSay() is not { } cannon) return;
        var refresh = Board.Refresh;
        refresh.RefrehNumbers();
        refresh.cannonNumberOfBalls = Math.Clamp(refresh.cannonNumberOfBalls + balls, 1, LevelReader.MaxBalls);
        refresh.cannonIndex = Math.Max(0, refresh.cannonIndex + order);
        refresh.Save();
        Say($"Cannon {Describe(cannon)}.");
    }

    private void Erase()
    {
        if (PointedCell is not { } cell)
        {
            Say("Point at a cell to erase it.");
            return;
        }
        foreach (var cannon in App.Scenes.FindAll<PusherCell>()) cannon.RemovePathIndex(cell);
        if (Painter.pusherCell is { } selected && cell.GetCellObject() == selected) Painter.pusherCell = null;
        cell.DestroyCurrentObject();
        Say($"Cell {cell.GetCellIndex()} erased.");
    }

    /// <summary>The selected cannon, when it has a route whose every cell holds track; else it says what is missing.</summary>
    private PusherCell? RoutedOrSay()
    {
        if (SelectedOrSay() is not { } cannon) return null;
        if (cannon.pathCells.Count > 0 && cannon.pathCells.All(c => c.GetCellObject() is PathCellObjectLogic)) return cannon;
        Say(cannon.pathCells.Count == 0 ? "The selected cannon has no route yet: press 3 and drag it from the cell beside it."
            : "A cell of the selected cannon's route holds no track: draw the route again (3) or clear it (C).");
        return null;
    }

    /// <summary>Lays the selected route's track again, straights and corners as it runs.</summary>
    private void LayRoute()
    {
        if (RoutedOrSay() is not { } cannon) return;
        var pieces = cannon.pathCells.Count(c => BoardDesign.Piece(c) is { } p && IsSwapped(p));
        if (pieces > 0 && !Confirmed($"Laying the route again makes its {pieces} swapped piece{(pieces == 1 ? "" : "s")} and nodes plain straights and corners."))
            return;
        cannon.pathCells[0].SetStartPoint(PathHolderFilter.GetLastNodeDir(cannon.cellParent!.GetCellIndex(), cannon.pathCells[0].GetCellIndex()));
        chain.pusherCell = cannon;
        chain.CreatePathChain();
        Board.Refresh.CreatePath();
        Say($"The route of the cannon at {cannon.cellParent!.GetCellIndex()} is laid again: {cannon.pathCells.Count} pieces, straights and corners as it runs.");
    }

    /// <summary>Numbers the selected route's tiles in route order, or hides the numbers again.</summary>
    private void HighlightRoute()
    {
        if (RoutedOrSay() is not { } cannon) return;
        // A selected route is lit without its numbers; the first press shows them rather than putting the light out.
        var tiles = cannon.pathCells.Select(c => (PathCellObjectLogic)c.GetCellObject()!).ToList();
        if (tiles.All(t => t.HighLight) && tiles.All(t => t.pathIndex?.SceneObject.ActiveSelf != true))
            foreach (var tile in tiles) tile.HighLight = false;
        Board.Refresh.HighlightPath();
        var shown = cannon.pathCells[0].GetCellObject()!.HighLight;
        Say(shown ? $"The route's {cannon.pathCells.Count} cells are numbered from 0 in route order, each marked red."
            : "The route's numbers are hidden again.");
    }

    /// <summary>Walks the selected route by hand, a tile at a time, as the chain grows: from its start, each time to
    /// the next tile of the route beside the current one, trying straight on first and then clockwise.</summary>
    private void WalkRoute()
    {
        if (RoutedOrSay() is not { } cannon) return;
        if (chain.pusherCell != cannon || chain.currentCell is null || !chain.pathChain.Contains(chain.currentCell))
        {
            chain.pusherCell = cannon;
            chain.ResetData();
            foreach (var cell in cannon.pathCells) cell.GetCellObject()!.HighLight = false;
            var start = (CellPathBase)cannon.pathCells[0].GetCellObject()!;
            chain.currentCell = start;
            chain.pathChain.AddLast(start);
            start.HighLight = true;
            Say($"Walk: step 1 of {cannon.pathCells.Count} at {start.cellParent!.GetCellIndex()}, entered going {chain.lastDirection.ToString().ToLowerInvariant()}. I steps on.");
            return;
        }
        if (chain.AddNext(chain.pathChain.Count))
        {
            var walked = chain.pathChain.Count;
            Say(walked == cannon.pathCells.Count ? $"Walk: the route ends after its {walked} cells. I starts again."
                : $"Walk: no cell of the route lies beside the last one after {walked} of {cannon.pathCells.Count} cells: the route jumps there. I starts again.");
            return;
        }
        var at = chain.currentCell!;
        Say($"Walk: step {chain.pathChain.Count} of {cannon.pathCells.Count} at {at.cellParent!.GetCellIndex()}, entered going {chain.lastDirection.ToString().ToLowerInvariant()}.");
    }

    /// <summary>Ties the splines of cannons whose routes share a junction node.</summary>
    private void Junctions()
    {
        Board.Refresh.RefreshRotatorCurves();
        var tied = App.Scenes.FindAll<SplineJunction>().Select(j => j.SceneObject.GetComponentInParent<GridCell>())
            .OfType<GridCell>().Where(c => c.IsAlive).Select(c => c.GetCellIndex().ToString()).Distinct().ToList();
        Say(tied.Count == 0 ? "No junction node is shared by two routes: nothing to tie."
            : $"Junction node{(tied.Count == 1 ? "" : "s")} at {string.Join(", ", tied)} tied to each route through {(tied.Count == 1 ? "it" : "them")}.");
    }

    private void RefreshPieces()
    {
        Grid.UpdateAssets();
        var count = Grid.GetCellsList().Count(c => c.trackModelManager is not null);
        Say($"{count} piece{(count == 1 ? "" : "s")} of track refreshed.");
    }

    /// <summary>Keeps every cell's record (its place, kind and palette entry) in the board's records.</summary>
    private void KeepRecords()
    {
        Grid.SaveCells();
        var records = Grid.gridManagerData!.cellsData;
        Say($"{records.Count} cell records kept: {Kinds(records.Select(r => r.designObjectType))}. 6 lays them out again.");
    }

    /// <summary>Lays the kept records out again. A record holds a cell's kind only, so what it does not hold starts afresh.</summary>
    private void RestoreRecords()
    {
        var records = Grid.gridManagerData!.cellsData;
        if (records.Count == 0)
        {
            Say("No records kept yet: 5 keeps them.");
            return;
        }
        if (!Confirmed("Laying the kept records out again makes every kept cell afresh from its kind: cannons with 1 ball and no route, track without its piece."))
            return;
        var kept = records.ToDictionary(r => r.cellIndex);
        // A cell that was empty when the records were kept is emptied, so that the board is the one kept.
        foreach (var cell in Grid.GetCellsList())
            if (cell.isOccupied && (!kept.TryGetValue(cell.GetCellIndex(), out var r) || r.designObjectType == CellDesignObjectTypes.None))
                cell.DestroyCurrentObject();
        Grid.LoadCells();
        Painter.pusherCell = null;
        foreach (var cannon in Cannons()) cannon.pathCells.RemoveAll(c => !c.IsAlive);
        // A track cell holds no piece until one is placed: each gets the plain straight, to be swapped and turned.
        foreach (var cell in Grid.GetCellsList().Where(c => c.GetDesignObjectType() == CellDesignObjectTypes.Path)) cell.SetAsset();
        Say($"{records.Count} records laid out again: {Kinds(records.Select(r => r.designObjectType))}. Select each cannon and draw its route again.");
    }

    /// <summary>Automatic design: only the track keeps its content, the records are kept, and each cell is asked for its decoration.</summary>
    private void AutoDesign()
    {
        var dropped = Grid.GetCellsList().Where(c => c.isOccupied && c.GetDesignObjectType() != CellDesignObjectTypes.Path)
            .Select(c => c.GetDesignObjectType()).ToList();
        var others = dropped.Count;
        if (others > 0 && !Confirmed($"Automatic design keeps only the track: {Kinds(dropped)} would go.")) return;
        var generator = Board.Grid.SceneObject.GetComponent<GridAutoGenerator>()!;
        generator.AutoGenerateDesing();
        generator.SetAssets();
        Painter.pusherCell = null;
        Say(others == 0 ? "Only track on the board already: the records are kept. The board's decoration comes with its mesh."
            : $"Only the track is left, {others} cell{(others == 1 ? "" : "s")} emptied; the records are kept. The board's decoration comes with its mesh.");
    }

    /// <summary>A fresh grid of empty cells at the present size.</summary>
    private void ClearBoard()
    {
        var filled = Grid.GetCellsList().Count(c => c.isOccupied);
        if (filled > 0 && !Confirmed($"A fresh grid drops all {filled} filled cells.")) return;
        Painter.pusherCell = null;
        Grid.ResetGridCells();
        DropLostCells();
        Say($"A fresh {Grid.gridSize.XCount} × {Grid.gridSize.YCount} grid of empty cells.");
    }

    /// <summary>Lists the skins of the next skeleton file the game ships, in the file's order, here and in the log.</summary>
    private void Skins()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "animations");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).ToArray() : [];
        if (files.Length == 0)
        {
            Say($"No skeleton file in {folder}.");
            return;
        }
        skeleton = (skeleton + 1) % files.Length;
        var name = Path.GetFileName(files[skeleton]);
        var reader = Board.Grid.SceneObject.GetComponent<SkinsReader>() ?? Board.Grid.SceneObject.Add(new SkinsReader());
        try
        {
            reader.dataAsset = SkeletonDataAsset.FromFile(files[skeleton]);
            reader.fullPath = files[skeleton];
            reader.ReadSkin();
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or IOException or InvalidDataException)
        {
            Say($"{name}: its skins cannot be listed: {e.Message}");
            return;
        }
        var names = reader.skinNames;
        var shown = string.Join(", ", names.Take(8));
        Say($"{name}, {names.Count} skin{(names.Count == 1 ? "" : "s")}: {shown}{(names.Count > 8 ? $" and {names.Count - 8} more, all in the log" : "")}. 7 lists the next file.");
    }

    private static string Kinds(IEnumerable<CellDesignObjectTypes> kinds)
    {
        var counts = kinds.Where(k => k != CellDesignObjectTypes.None).GroupBy(k => k).ToDictionary(g => g.Key, g => g.Count());
        string Of(CellDesignObjectTypes kind, string one, string many) => counts.TryGetValue(kind, out var n) ? $"{n} {(n == 1 ? one : many)}" : "";
        var parts = new[] { Of(CellDesignObjectTypes.Path, "track", "track"), Of(CellDesignObjectTypes.Pusher, "cannon", "cannons"), Of(CellDesignObjectTypes.Ground, "ground", "ground") }
            .Where(p => p.Length > 0).ToList();
        return parts.Count == 0 ? "all empty" : string.Join(", ", parts);
    }

    private void Resize(int columns, int rows)
    {
        var size = Grid.gridSize;
        var (x, y) = (Math.Clamp(size.XCount + columns, 1, LevelReader.MaxGridSide), Math.Clamp(size.YCount + rows, 1, LevelReader.MaxGridSide));
        Grid.gridSize = new GridSizeData(x, y, size.cellSize);
        Grid.UpdateGridCells();
        DropLostCells();
        FitCamera();
        Say($"The grid is {x} × {y}.");
    }

    private void Border()
    {
        Grid.AddBorder();
        FitCamera();
        Say($"Border added: the grid is {Grid.gridSize.XCount} × {Grid.gridSize.YCount}, its empty cells ground.");
    }

    /// <summary>Takes cells that left the grid off every route, and a cannon that left it out of the selection.</summary>
    private void DropLostCells()
    {
        foreach (var cannon in App.Scenes.FindAll<PusherCell>()) cannon.pathCells.RemoveAll(c => !c.IsAlive);
        if (Painter.pusherCell is { } selected && (!selected.IsAlive || selected.cellParent?.IsAlive != true)) Painter.pusherCell = null;
    }

    private void Road(Direction dir)
    {
        var way = dir.ToString().ToLowerInvariant();
        var road = Board.Filter.GetCellsByDesingObject(CellDesignObjectTypes.Path).Select(c => c.GetCellIndex()).ToHashSet();
        Painter.rightMouseDown = true;
        var refused = Painter.MoveRoadUp(dir);
        Painter.rightMouseDown = false;
        if (refused is not null)
        {
            Say($"The road cannot move {way}: {refused}.");
            return;
        }
        if (road.Count == 0)
        {
            Say("There is no road to move.");
            return;
        }
        Document.MoveRoad(road, dir);
        // Cannons stay where they are, so a route that began beside its cannon no longer does.
        var behind = Cannons().Where(c => c.pathCells.Count > 0 && !Beside(c.cellParent!.GetCellIndex(), c.pathCells[0].GetCellIndex()))
            .Select(c => c.cellParent!.GetCellIndex().ToString()).ToList();
        Say(behind.Count == 0 ? $"The road moved {way}."
            : behind.Count == 1 ? $"The road moved {way}, but the route of the cannon at {behind[0]} no longer starts beside it: " +
              "move the road back, or clear the route (C) and draw it again."
            : $"The road moved {way}, but the routes of the cannons at {string.Join(", ", behind)} no longer start beside them: " +
              "move the road back, or clear the routes (C) and draw them again.");
    }

    private static bool Beside(CellIndex a, CellIndex b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1;

    private List<PusherCell> Cannons() => [.. Grid.GetCellsList().Select(c => c.GetCellObject()).OfType<PusherCell>()];

    /// <summary>A change of a framing offset, re-fitted at once.</summary>
    private void Offset(float camera, float right, float up)
    {
        Grid.cameraOffset += camera;
        Grid.rightOffset += right;
        Grid.upOffset += up;
        Document.KeepsCamera = true;
        Grid.OnFramingChanged();
        Say($"Camera: offset {Grid.cameraOffset:0.#}, right {Grid.rightOffset:0.#}, up {Grid.upOffset:0.#}.");
    }

    /// <summary>Offsets the file does not name follow the grid's size.</summary>
    private void FitCamera()
    {
        if (!Document.KeepsCamera)
        {
            var fit = BoardFraming.FitEveryShape(Grid.gridSize.XCount, Grid.gridSize.YCount);
            (Grid.cameraOffset, Grid.rightOffset, Grid.upOffset) = (fit.CameraOffset, fit.RightOffset, fit.UpOffset);
        }
        Grid.OnFramingChanged();
        Camera.AdjustCamera();
    }

    private List<IReadOnlyList<EditorAction>> MakeActions() =>
    [
        [
            new("Select", "1", Key.D1, () => Tool(0, "Select")),
            new("Cannon", "2", Key.D2, () => Tool(1, "Cannon")),
            new("Track", "3", Key.D3, () => Tool(2, "Track")),
            new("Ground", "4", Key.D4, () => Tool(3, "Ground")),
            new("Erase", "X", Key.X, Erase),
            new("Save", "Ctrl+S", Key.S, () => Save(), Control: true),
            new("Play", "F5", Key.F5, Play),
        ],
        [
            new("Swap back", "Q", Key.Q, () => OnPiece(p => p.SwitchAssetUp(), "Piece swapped.")),
            new("Swap", "E", Key.E, () => OnPiece(p => p.SwitchAssetDown(), "Piece swapped.")),
            new("Turn", "R", Key.R, () => OnPiece(p => p.RotateAssetRight(), "Turned clockwise.")),
            new("Back", "F", Key.F, () => OnPiece(p => p.RotateAssetLeft(), "Turned back.")),
            new("Node", "N", Key.N, () => OnPiece(_ => Board.Refresh.AddRotator(), "Node added: the player turns it.")),
            new("No node", "M", Key.M, () => OnPiece(_ => Board.Refresh.RemoveRotator(), "Node removed.")),
            new("- Ball", "-", Key.Minus, () => Numbers(-1, 0)),
            new("+ Ball", "=", Key.Equals, () => Numbers(1, 0)),
            new("Earlier", "[", Key.LeftBracket, () => Numbers(0, -1)),
            new("Later", "]", Key.RightBracket, () => Numbers(0, 1)),
        ],
        [
            new("- Column", "A", Key.A, () => Resize(-1, 0)),
            new("+ Column", "D", Key.D, () => Resize(1, 0)),
            new("- Row", "S", Key.S, () => Resize(0, -1)),
            new("+ Row", "W", Key.W, () => Resize(0, 1)),
            new("Border", "B", Key.B, Border),
            new("Fill", "G", Key.G, () =>
            {
                Grid.AddGround();
                Say("Every empty cell is ground.");
            }),
            new("Road", "Left", Key.Left, () => Road(Direction.Left)),
            new("Road", "Up", Key.Up, () => Road(Direction.Up)),
            new("Road", "Down", Key.Down, () => Road(Direction.Down)),
            new("Road", "Right", Key.Right, () => Road(Direction.Right)),
        ],
        [
            new("Cam far", "O", Key.O, () => Offset(1, 0, 0)),
            new("Cam near", "P", Key.P, () => Offset(-1, 0, 0)),
            new("Cam right", "K", Key.K, () => Offset(0, 0.5f, 0)),
            new("Cam left", "J", Key.J, () => Offset(0, -0.5f, 0)),
            new("Cam up", "U", Key.U, () => Offset(0, 0, 0.5f)),
            new("Cam down", "H", Key.H, () => Offset(0, 0, -0.5f)),
            new("Clear route", "C", Key.C, () =>
            {
                if (SelectedOrSay() is null) return;
                Board.Refresh.ClearPath();
                Say("The selected cannon's route and its track are cleared.");
            }),
            new("Highlight", "L", Key.L, HighlightRoute),
            new("Walk", "I", Key.I, WalkRoute),
            new("Junctions", "V", Key.V, Junctions),
        ],
        [
            new("Lay route", "T", Key.T, LayRoute),
            new("Refresh", "Z", Key.Z, RefreshPieces),
            new("Keep", "5", Key.D5, KeepRecords),
            new("Restore", "6", Key.D6, RestoreRecords),
            new("Auto", "Y", Key.Y, AutoDesign),
            new("Clear all", "Del", Key.Delete, ClearBoard),
            new("Skins", "7", Key.D7, Skins),
        ],
    ];
}
