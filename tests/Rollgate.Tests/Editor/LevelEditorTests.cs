/*
 * Checks the level editor from end to end: painting with the pointer, moving the road, opening,
 * saving, closing and playing. EditorDriver feeds keys and pointer events and runs frames; a test
 * then reads Status, the text TextOf makes of the board, or the file on disk. Files live in a temp
 * folder made for the one test, and a path with no file opens a fresh 6 × 8 grid. A recurring rule
 * is that a refused edit or save leaves the board or file as it was and says why in the status.
 */
using Rollgate.Board;
using Rollgate.Engine.Input;
using Rollgate.Levels;
using Rollgate.Playtest;

namespace Rollgate.Tests.Editor;

public sealed class LevelEditorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-editor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FileIn(string name) => Path.Combine(folder, name);

    /// <summary>Two cannons whose routes meet at a junction node and share the two pockets after it.</summary>
    private static void PaintTwoCannons(EditorDriver editor)
    {
        editor.Key(Key.D2);
        editor.Click(0, 2);
        editor.Key(Key.D3);
        editor.Drag((1, 2), (2, 2), (2, 3), (2, 4));
        editor.Key(Key.D2);
        editor.Click(4, 2);
        editor.Key(Key.D3);
        // Runs over the first route's cells and lays [2, 2], [2, 3] and [2, 4] again as plain
        // track, so the pockets and the node have to be set after it.
        editor.Drag((3, 2), (2, 2), (2, 3), (2, 4));
        editor.Hover(2, 3);
        // E steps the piece pointed at to another kind: three presses make [2, 3] a pocket, four
        // make [2, 4] a pocket end.
        editor.Key(Key.E, times: 3);
        editor.Hover(2, 4);
        editor.Key(Key.E, times: 4);
        editor.Hover(2, 2);
        editor.Key(Key.N);
        editor.Key(Key.D1);
        editor.Click(4, 2);
        // A new cannon gets order 1 even beside another, so the second is raised to come after the
        // first in the hint order.
        editor.Key(Key.RightBracket);
    }

    [Fact]
    public void A_two_cannon_level_with_a_shared_node_painted_through_the_pointer_saves_and_wins_the_check()
    {
        var file = FileIn("shared.json");
        using (var editor = new EditorDriver(file))
        {
            PaintTwoCannons(editor);
            editor.Save();
            Assert.Equal("Saved shared.json.", editor.Status);
        }
        var level = LevelReader.ReadFile(file).Level!;
        Assert.Equal([new CellIndex(0, 2), new CellIndex(4, 2)], level.Cannons.OrderBy(c => c.HintOrder).Select(c => c.At));
        // The expected turn is taken from the piece itself, so cell, kind and node are pinned and
        // the turn is left open.
        Assert.Equal(new TrackPiece(new CellIndex(2, 2), PieceKind.Corner, level.PieceAt(new(2, 2))!.Turns, true), level.PieceAt(new(2, 2)));
        Assert.Equal([PieceKind.Pocket, PieceKind.PocketEnd], new[] { level.PieceAt(new(2, 3))!.Kind, level.PieceAt(new(2, 4))!.Kind });
        Assert.Empty(Verbs.CheckOne(file));
    }

    [Theory, InlineData("tutorial.json"), InlineData("01-meadow/012.json"), InlineData("05-lava/020.json")]
    public void A_shipped_level_opened_and_saved_is_written_back_byte_for_byte(string shipped)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content", "levels", shipped);
        var file = FileIn("copy.json");
        File.Copy(source, file);
        using var editor = new EditorDriver(file);
        Assert.False(editor.Editor.HasUnsavedWork);
        editor.Save();
        // Compares bytes, not text, so line endings and a byte order mark count too.
        Assert.Equal(File.ReadAllBytes(source), File.ReadAllBytes(file));
        Assert.Equal("Saved copy.json.", editor.Status);
    }

    [Fact]
    public void A_node_turned_in_the_editor_is_drawn_and_saved_as_it_comes_to_rest()
    {
        var file = FileIn("tutorial.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "tutorial.json"), file);
        using var editor = new EditorDriver(file);
        editor.Hover(1, 2);
        editor.Key(Key.R);
        // 60 frames of 1/60 s give the turn a second to come to rest before the drawn model is
        // read.
        for (var i = 0; i < 60; i++) editor.Step();
        Assert.Contains("{ \"at\": [1, 2], \"piece\": \"corner\", \"turns\": 2, \"node\": true }",
            editor.Editor.Document.TextOf(editor.Editor.Board));
        var drawn = editor.Editor.Preview!.GetComponentInChildren<Rollgate.Board.PathRotatorBase>()!.trackModelManager!;
        drawn.GetRotate();
        // Two turns leave the corner open down to [1, 1] and left to [0, 2], the way the route
        // runs. The gates are sorted, so the order they are held in does not matter.
        Assert.Equal([Direction.Down, Direction.Left], drawn.currentGates.Order());
    }

    [Fact]
    public void The_pointer_outside_the_grid_paints_nothing_and_the_track_asks_for_a_cannon_first()
    {
        using var editor = new EditorDriver(FileIn("new.json"));
        Assert.Contains("fresh 6 × 8 grid", editor.Status);
        editor.Key(Key.D2);
        editor.Click(-1, 3);
        editor.Click(2, 9);
        Assert.False(editor.Editor.HasUnsavedWork);
        editor.Key(Key.D3);
        editor.Drag((1, 1), (2, 1));
        Assert.Equal("Select a cannon first: press 1 and click a cannon, or place one with 2.", editor.Status);
        editor.Key(Key.Equals);
        Assert.Equal("Select a cannon first: press 1 and click a cannon.", editor.Status);
        Assert.False(editor.Editor.HasUnsavedWork);
    }

    [Fact]
    public void The_road_does_not_move_over_a_cannon_or_ground_and_the_cell_in_the_way_is_named()
    {
        using var editor = new EditorDriver(FileIn("road.json"));
        editor.Key(Key.D2);
        editor.Click(2, 5);
        editor.Key(Key.D3);
        editor.Drag((2, 4), (2, 3), (2, 2));
        var board = editor.Editor.Document.TextOf(editor.Editor.Board);

        editor.Key(Key.Up);
        Assert.Equal("The road cannot move up: cell [2, 5] holds a cannon.", editor.Status);
        Assert.Equal(board, editor.Editor.Document.TextOf(editor.Editor.Board));

        // Ground now fills the free cells, among them [2, 1] below the route's last cell [2, 2].
        // It changes the board's text, so the text to compare with is taken again.
        editor.Key(Key.G);
        board = editor.Editor.Document.TextOf(editor.Editor.Board);
        editor.Key(Key.Down);
        Assert.Equal("The road cannot move down: cell [2, 1] holds ground.", editor.Status);
        Assert.Equal(board, editor.Editor.Document.TextOf(editor.Editor.Board));
    }

    [Theory, InlineData("01-meadow/012.json"), InlineData("04-forest/007.json")]
    public void A_shipped_level_whose_road_moves_up_and_down_again_saves_as_it_was(string shipped)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content", "levels", shipped);
        var file = FileIn("moved.json");
        File.Copy(source, file);
        var level = LevelReader.ReadFile(source).Level!;
        using var editor = new EditorDriver(file);
        // Room above the top row, which the outer ring keeps free.
        editor.Key(Key.W, times: 2);
        var before = Road(editor);
        editor.Key(Key.Up);
        Assert.StartsWith("The road moved up, but the routes of the cannons at ", editor.Status);
        // The track and the routes move but the cannons stay, so each route's first cell is no
        // longer beside its cannon and the status names them all.
        Assert.All(level.Cannons, c => Assert.Contains(c.At.ToString(), editor.Status));
        Assert.EndsWith("no longer start beside them: move the road back, or clear the routes (C) and draw them again.", editor.Status);
        // Every piece one row up as it was, with its model, turn and node, and every route with it.
        Assert.Equal(before.Select(p => p with { Y = p.Y + 1 }), Road(editor));
        editor.Key(Key.Down);
        Assert.Equal("The road moved down.", editor.Status);
        // S without Control takes a row off, undoing the two W presses; Save is Control with S.
        editor.Key(Key.S, times: 2);
        // Unsaved work is judged by the board's state, not by whether keys were pressed: edits
        // that cancel out leave none.
        Assert.False(editor.Editor.HasUnsavedWork);
        editor.Save();
        Assert.Equal(File.ReadAllText(source), File.ReadAllText(file));
    }

    /// <summary>Every piece and every route cell as the board holds it, in column order.</summary>
    private static List<(int X, int Y, string Piece)> Road(EditorDriver editor)
    {
        var file = Rollgate.LevelDesign.BoardDesign.Read(editor.Editor.Board, [], null);
        // Track pieces come first, then an entry for each route step, marked with the cannon's
        // index and the step. Tuples compare by value, so the caller can add 1 to Y and expect an
        // equal list.
        return [.. file.Track!.Select(t => (t.At![0], t.At[1], $"{t.Piece} {t.Turns} {t.Node}"))
            .Concat(file.Cannons!.SelectMany((c, i) => c.Path!.Select((p, k) => (p[0], p[1], $"route {i} step {k}"))))];
    }

    [Theory, InlineData(Key.D2), InlineData(Key.D3), InlineData(Key.D4)]
    public void Painting_over_a_cannon_is_refused_and_names_the_cell_even_when_it_is_the_selected_one(Key tool)
    {
        var file = FileIn("over.json");
        using var editor = new EditorDriver(file);
        editor.Key(Key.D2);
        editor.Click(2, 5);
        editor.Key(Key.D3);
        editor.Drag((2, 4), (2, 3));

        editor.Key(tool);
        // The selected cannon's own cell, then a stroke that runs on over it.
        editor.Click(2, 5);
        Assert.Equal("Not painted: cell [2, 5] holds a cannon. Erase it first (X) to paint there.", editor.Status);
        editor.Drag((1, 5), (2, 5), (3, 5));
        Assert.Equal("Not painted: cell [2, 5] holds a cannon. Erase it first (X) to paint there.", editor.Status);
        // The cannon keeps its cell, its balls and the start of its route.
        var cannon = Assert.Single(Rollgate.LevelDesign.BoardDesign.Read(editor.Editor.Board, [], null).Cannons!, c => c.At is [2, 5]);
        Assert.Equal(1, cannon.Balls);
        // Take(2) keeps to the route as it was drawn; steps after it are not looked at.
        Assert.Equal(["2,4", "2,3"], cannon.Path!.Take(2).Select(p => $"{p[0]},{p[1]}"));
    }

    [Fact]
    public void Painting_over_track_says_what_the_piece_lost_and_takes_a_cell_no_longer_track_off_its_route()
    {
        var file = FileIn("tutorial.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "tutorial.json"), file);
        using var editor = new EditorDriver(file);
        // A second cannon whose route comes down through the first one's corner node and on to its pocket end.
        editor.Key(Key.D2);
        editor.Click(2, 3);
        editor.Key(Key.D3);
        // [1, 3] was empty and [0, 2] a plain corner, so the status names just the two cells that
        // lose something.
        editor.Drag((1, 3), (1, 2), (0, 2), (0, 3));
        Assert.Equal("Painted over track: [1, 2] is laid again as the route runs and lost its node; " +
            "[0, 3] is laid again as the route runs and lost its pocket end.", editor.Status);

        editor.Key(Key.D4);
        // Both routes run through [0, 3], so both cannons are named and both must drop the cell
        // from pathCells.
        editor.Click(0, 3);
        Assert.Equal("Painted over track: [0, 3] held track of the route of the cannons at [1, 0], [2, 3] and is off it.", editor.Status);
        Assert.All(editor.Editor.Board.Grid.GetCellsList().Select(c => c.GetCellObject()).OfType<Rollgate.Cannons.PusherCell>(),
            c => Assert.DoesNotContain(editor.Editor.Grid.GetCellByIndex(new CellIndex(0, 3)), c.pathCells));
    }

    [Theory, InlineData(Key.D2), InlineData(Key.D4)]
    public void Shift_erases_only_from_a_selected_cannons_route_and_says_so_when_none_is(Key tool)
    {
        using var editor = new EditorDriver(FileIn("shift.json"));
        editor.Key(Key.D4);
        editor.Click(1, 1);
        editor.Key(tool);
        // Enqueued without a frame of its own: the first Step in Drag takes it up, and Shift stays
        // down until the release after the stroke.
        editor.App.Keyboard.Enqueue(Key.Shift, true);
        editor.Drag((1, 1), (2, 1));
        editor.App.Keyboard.Enqueue(Key.Shift, false);
        Assert.Equal("Shift erases from the selected cannon's route: select a cannon first (1, then click it).", editor.Status);
        Assert.True(editor.Editor.Grid.GetCellByIndex(new CellIndex(1, 1))!.isOccupied);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_and_never_overwritten()
    {
        var file = FileIn("broken.json");
        File.WriteAllText(file, "{ \"size\": [3, ");
        using var editor = new EditorDriver(file);
        Assert.StartsWith("broken.json: line", editor.Status);
        // The same painting saves in the first test, so the refusal below comes from the failed
        // opening and not from the board.
        PaintTwoCannons(editor);
        editor.Save();
        Assert.StartsWith("Not saved: broken.json could not be read when opened", editor.Status);
        Assert.Equal("{ \"size\": [3, ", File.ReadAllText(file));
    }

    [Rollgate.Tests.Engine.Storage.OddFilesFact]
    public void A_pipe_in_place_of_the_level_file_is_reported_at_once_and_kept()
    {
        var file = FileIn("pipe.json");
        Rollgate.Tests.Engine.Storage.OddFiles.Pipe(file);
        // Opening a pipe nobody writes to can block forever, so the file's kind has to be known
        // before it is read. The delegate returns the status as a string because the editor is
        // disposed inside it.
        var status = Rollgate.Tests.Engine.Storage.OddFiles.Within(() =>
        {
            using var editor = new EditorDriver(file);
            return editor.Status;
        });
        Assert.Equal("pipe.json: cannot be read: it is not a regular file. A fresh grid is open; the file will not be overwritten.", status);
    }

    /// <summary>
    /// The two cases fail for different reasons: "NaN" in quotes is a JSON string, not a number,
    /// while 1e999 is a well-formed number too large for a double.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", "camera.offset must be a number")]
    [InlineData("1e999", "camera.offset: must be a finite number")]
    public void A_camera_that_is_not_a_number_is_named_in_the_files_words(string offset, string reason)
    {
        var file = FileIn("camera.json");
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "levels", "tutorial.json"));
        // Drops the file's last brace, adds the camera as one more member and closes the object
        // again; the doubled braces are how an interpolated string writes one.
        File.WriteAllText(file, text[..text.LastIndexOf('}')] + $", \"camera\": {{ \"offset\": {offset} }} }}");
        using var editor = new EditorDriver(file);
        Assert.Contains(reason, editor.Status);
        Assert.DoesNotContain("System.", editor.Status);
        Assert.EndsWith("A fresh grid is open; the file will not be overwritten.", editor.Status);
    }

    [Fact]
    public void A_board_that_would_not_load_is_not_saved_over_a_good_file_and_the_wrong_place_is_named()
    {
        var file = FileIn("good.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "tutorial.json"), file);
        var before = File.ReadAllText(file);
        using var editor = new EditorDriver(file);
        editor.Key(Key.D2);
        // A cannon placed and given no route is what the reader refuses; it is cannons[1] because
        // the tutorial's own comes first.
        editor.Click(2, 0);
        editor.Save();
        Assert.Equal("Not saved, the board would not load: good.json: cannons[1]: the route is empty", editor.Status);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void A_board_whose_routes_do_not_win_is_saved_with_a_warning()
    {
        var file = FileIn("open.json");
        using var editor = new EditorDriver(file);
        editor.Key(Key.D2);
        editor.Click(0, 2);
        editor.Key(Key.D3);
        editor.Drag((1, 2), (2, 2));
        // Loading and winning are judged apart: a board the reader refuses is not written, while
        // this one loads and is written with a warning.
        editor.Save();
        Assert.StartsWith("Saved open.json, but its routes do not win", editor.Status);
        Assert.True(LevelReader.ReadFile(file).Ok);
    }

    [Fact]
    public void A_cannon_cut_off_by_a_smaller_grid_is_no_longer_selected_and_shift_click_still_selects()
    {
        using var editor = new EditorDriver(FileIn("shrink.json"));
        editor.Key(Key.D2);
        editor.Click(1, 3);
        // Column 5 is the last of the fresh grid's six, so taking one column off with A removes
        // this cannon and leaves the one at [1, 3].
        editor.Click(5, 3);
        Assert.StartsWith("Cannon at [5, 3], 1 ball, order 1 placed and selected", editor.Status);
        editor.Key(Key.A);
        editor.Key(Key.Equals);
        Assert.Equal("Select a cannon first: press 1 and click a cannon.", editor.Status);

        editor.Key(Key.D1);
        // With a painting tool Shift means erasing from the route; with the select tool the click
        // has to select all the same.
        editor.App.Keyboard.Enqueue(Key.Shift, true);
        editor.Click(1, 3);
        editor.App.Keyboard.Enqueue(Key.Shift, false);
        Assert.Equal("Cannon at [1, 3], 1 ball, order 1 selected.", editor.Status);
    }

    [Fact]
    public void Saving_into_a_folder_that_is_gone_says_so_in_the_window()
    {
        var file = Path.Combine(folder, "gone", "level.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var editor = new EditorDriver(file);
        // Paints a board that can be saved, so the failure comes from the disk. Nothing is written
        // yet, so the folder is empty, which Directory.Delete without recursion needs.
        PaintTwoCannons(editor);
        // Gone, and a file in its place, so that it cannot be made again.
        Directory.Delete(Path.GetDirectoryName(file)!);
        File.WriteAllText(Path.GetDirectoryName(file)!, "");
        editor.Save();
        Assert.StartsWith("Not saved: ", editor.Status);
        Assert.Contains("gone", editor.Status);
        // A failed save must leave the work marked unsaved, or the editor would close without
        // asking.
        Assert.True(editor.Editor.HasUnsavedWork);
    }

    [Fact]
    public void Closing_with_unsaved_work_asks_first()
    {
        using var editor = new EditorDriver(FileIn("new.json"));
        Assert.True(editor.Editor.RequestClose());
        editor.Key(Key.W);
        // The first request is refused and asks; the next one, with nothing in between, goes
        // through.
        Assert.False(editor.Editor.RequestClose());
        Assert.StartsWith("Unsaved changes: close again", editor.Status);
        Assert.True(editor.Editor.RequestClose());
    }

    [Fact]
    public void Play_runs_the_board_as_it_stands_and_the_editor_hears_when_it_is_over()
    {
        string? played = null;
        // The lambda given to PlayRunning captures this variable, so setting it to false ends the
        // play, and the editor notices in the next Step.
        var running = true;
        // The callback gets the path of a file holding the board; null means the play started,
        // where a string would say why it did not.
        using var editor = new EditorDriver(FileIn("new.json"), file =>
        {
            played = File.ReadAllText(file);
            return null;
        });
        editor.Editor.PlayRunning = () => running;
        editor.Key(Key.F5);
        Assert.StartsWith("Cannot play yet: new.json: cannons: the level has no cannon", editor.Status);
        PaintTwoCannons(editor);
        editor.Key(Key.F5);
        Assert.Equal(editor.Editor.Document.TextOf(editor.Editor.Board), played);
        Assert.NotNull(editor.Editor.Playing);
        running = false;
        editor.Step();
        Assert.Null(editor.Editor.Playing);
        Assert.Equal("Back from play.", editor.Status);

        // A play that could not open its window is not a play that came back.
        running = true;
        editor.Key(Key.F5);
        // Left unset in the first play, which came back as normal; a code of 1 changes the
        // message.
        editor.Editor.PlayExitCode = () => 1;
        running = false;
        editor.Step();
        Assert.Equal("The play ended with exit code 1, not as a play ends: the terminal says why.", editor.Status);
    }

    /// <summary>
    /// Started through its own executable, the editor needs just the play arguments; started
    /// through the dotnet host, it needs the assembly's path first, or dotnet would not know what
    /// to run.
    /// </summary>
    [Theory]
    [InlineData("/opt/rollgate/Rollgate.Editor", "/opt/rollgate/Rollgate.Editor.dll", "--play|l.json")]
    [InlineData("C:/rollgate/Rollgate.Editor.exe", "C:/rollgate/Rollgate.Editor.dll", "--play|l.json")]
    [InlineData("/usr/lib/dotnet/dotnet", "/opt/rollgate/Rollgate.Editor.dll", "/opt/rollgate/Rollgate.Editor.dll|--play|l.json")]
    public void A_play_starts_the_editor_again_as_it_was_started_itself(string process, string assembly, string arguments)
    {
        var info = new Rollgate.Editor.PlayLauncher(process, assembly).StartInfo("l.json");
        Assert.Equal(process, info.FileName);
        Assert.Equal(arguments, string.Join('|', info.ArgumentList));
    }

    [Fact]
    public void The_panel_buttons_do_what_their_keys_do_and_a_framing_offset_refits_the_camera_at_once()
    {
        using var editor = new EditorDriver(FileIn("new.json"));
        editor.PressButton("+ Row");
        editor.PressButton("+ Column");
        // The fresh 6 × 8 grid grew by one each way, so its new far corner is [6, 8], as indices
        // start at 0.
        Assert.Equal((7, 9), (editor.Editor.Grid.gridSize.XCount, editor.Editor.Grid.gridSize.YCount));
        Assert.False(editor.Editor.Grid.GetCellByIndex(new(6, 8))!.isOccupied);
        var corner = editor.ScreenOf(0, 0);
        editor.PressButton("Cam far");
        Assert.Contains("Camera: offset", editor.Status);
        Assert.NotEqual(corner, editor.ScreenOf(0, 0));
        // Offsets the designer chose are written; those that only follow the grid's size are not.
        Assert.Contains("\"camera\": { \"offset\"", editor.Editor.Document.TextOf(editor.Editor.Board));
    }
}
