/*
 * Drives the level editor's board tools by key and pointer through EditorDriver and checks the
 * status sentence, the board, the overlay drawings and the log. The tests that need a route start
 * from Tutorial(), which copies the tutorial level into the temp folder and selects its cannon;
 * the other two open a path with no file. Status holds the latest message, so it is read straight
 * after the key that sets it. T, 6, Y and Del can ask on the first press and act on the second.
 */
using System.Text.RegularExpressions;
using Rollgate.Board;
using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Levels;

namespace Rollgate.Tests.Editor;

/// <summary>The board tools' operations as the designer reaches them: by their keys, on the board shown.</summary>
public sealed partial class EditorOperationsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no two tests share this folder
    /// and Dispose can delete it whole.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-editor-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A copy of the tutorial: one cannon at [1, 0] whose route runs [1, 1], a corner node at [1, 2],
    /// [0, 2] and a pocket end at [0, 3]; the cannon selected by a click.</summary>
    private EditorDriver Tutorial()
    {
        var file = Path.Combine(folder, "tutorial.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "tutorial.json"), file, overwrite: true);
        var editor = new EditorDriver(file);
        // No tool key comes before it, so this click relies on the editor opening with a tool that
        // selects.
        editor.Click(1, 0);
        return editor;
    }

    private static List<MeshDraw> Overlay(EditorDriver editor, string mesh) =>
        [.. editor.App.DrawList.Overlay.Where(d => d.Mesh.Name == mesh)];

    [Fact]
    public void A_selected_cannons_cell_and_route_show_the_cell_drawings_and_the_highlight_numbers_the_route()
    {
        using var editor = Tutorial();
        editor.Step();
        // Every cell rules two of its edges; the selected cell has its white cube; the cannon and its four tiles
        // are lit, each with a red ball over it.
        var cubes = Overlay(editor, "gizmo cube");
        // The 3 × 4 grid gives 12 cells × 2 edges = 24 bars. A bar is a cube 2 long whose X and Z
        // scales multiply to about 0.08, which makes it 0.04 thick whichever way it lies.
        Assert.Equal(3 * 4 * 2, cubes.Count(d => d.World.M11 * d.World.M33 is > 0.07f and < 0.09f && MathF.Max(d.World.M11, d.World.M33) == 2));
        var white = Assert.Single(cubes, d => d.World.M11 is > 2.19f and < 2.21f);
        Assert.Equal(BoardKit.CellCentre(new CellIndex(1, 0)).X, white.World.M41, 3);
        var balls = Overlay(editor, "gizmo ball");
        Assert.Equal(5, balls.Count);
        Assert.All(balls, b => Assert.Equal(0.6f, b.World.M11, 3));
        // Turns a ball's world X back into its column: a centre 1.5 cells along gives column 1.
        // Column 0 holds [0, 2] and [0, 3], column 1 the cannon, [1, 1] and [1, 2]; sorting makes
        // the draw order irrelevant.
        Assert.Equal([0, 0, 1, 1, 1], balls.Select(b => (int)MathF.Round(b.World.M41 / BoardKit.CellSize - 0.5f)).Order());

        editor.Key(Key.L);
        Assert.Equal("The route's 4 cells are numbered from 0 in route order, each marked red.", editor.Status);
        // pathCells runs in route order, so the label at index k has to read k.
        var numbers = editor.Editor.Board.Painter.pusherCell!.pathCells
            .Select(c => ((PathCellObjectLogic)c.GetCellObject()!).pathIndex!).ToList();
        Assert.Equal(["0", "1", "2", "3"], numbers.Select(n => n.SceneObject.ActiveSelf ? n.Text : "hidden"));
        Assert.Equal(5, Overlay(editor, "gizmo ball").Count);
        editor.Key(Key.L);
        Assert.Equal("The route's numbers are hidden again.", editor.Status);
        Assert.All(numbers, n => Assert.False(n.SceneObject.ActiveSelf));
        // Two presses of L do not lead back to the start: five balls showed before the first, one
        // is left after the second.
        Assert.Single(Overlay(editor, "gizmo ball"));
    }

    [Fact]
    public void The_walk_steps_along_the_route_a_tile_at_a_time_and_says_where_it_ends()
    {
        using var editor = Tutorial();
        var said = new List<string>();
        // The route has four cells, so the fifth press finds no next cell and reports the end. The
        // heading comes from the cell before: [0, 2] is entered from [1, 2], hence left.
        for (var i = 0; i < 5; i++)
        {
            editor.Key(Key.I);
            said.Add(editor.Status);
        }
        Assert.Equal(
        [
            "Walk: step 1 of 4 at [1, 1], entered going up. I steps on.",
            "Walk: step 2 of 4 at [1, 2], entered going up.",
            "Walk: step 3 of 4 at [0, 2], entered going left.",
            "Walk: step 4 of 4 at [0, 3], entered going up.",
            "Walk: the route ends after its 4 cells. I starts again.",
        ], said);
    }

    [Fact]
    public void Junctions_are_tied_where_two_routes_share_a_node_and_nowhere_else()
    {
        using var editor = Tutorial();
        editor.Key(Key.V);
        Assert.Equal("No junction node is shared by two routes: nothing to tie.", editor.Status);
        // A second cannon at [2, 3] whose route comes down into the corner and runs on along the first one's;
        // drawn over, the corner is made a node again.
        editor.Key(Key.D2);
        editor.Click(2, 3);
        editor.Key(Key.D3);
        // The routes now share [1, 2], [0, 2] and [0, 3], but of these just [1, 2] is made a node,
        // so V names it alone.
        editor.Drag((1, 3), (1, 2), (0, 2), (0, 3));
        // The drag left the pointer on [0, 3], and N acts on the cell pointed at.
        editor.Hover(1, 2);
        editor.Key(Key.N);
        editor.Key(Key.V);
        Assert.Equal("Junction node at [1, 2] tied to each route through it.", editor.Status);
    }

    [Fact]
    public void Laying_a_route_again_asks_first_when_it_holds_swapped_pieces_then_lays_straights_and_corners()
    {
        using var editor = Tutorial();
        var before = editor.Editor.Document.TextOf(editor.Editor.Board);
        // Asks first because of the corner node at [1, 2] and the pocket end at [0, 3], the 2
        // pieces it counts.
        editor.Key(Key.T);
        Assert.Equal("Laying the route again makes its 2 swapped pieces and nodes plain straights and corners. Press T again to go on.", editor.Status);
        Assert.Equal(before, editor.Editor.Document.TextOf(editor.Editor.Board));
        editor.Key(Key.T);
        Assert.Equal("The route of the cannon at [1, 0] is laid again: 4 pieces, straights and corners as it runs.", editor.Status);
        var level = LevelReader.Read(editor.Editor.Document.TextOf(editor.Editor.Board), "t.json").Level!;
        // The node and the pocket end are gone; each corner is turned the way the route runs through it.
        Assert.Equal(["straight 0 False", "corner 2 False", "corner 0 False", "straight 0 False"],
            level.Track.Select(t => $"{t.Kind.FileName()} {t.Turns} {t.IsNode}"));
        editor.Key(Key.Z);
        Assert.Equal("4 pieces of track refreshed.", editor.Status);
    }

    [Fact]
    public void Records_kept_and_laid_out_again_give_back_each_cells_kind_and_the_board_loses_what_came_after()
    {
        using var editor = Tutorial();
        editor.Key(Key.D6);
        Assert.Equal("No records kept yet: 5 keeps them.", editor.Status);
        // A record is kept for each of the 12 cells, the 7 empty ones included.
        editor.Key(Key.D5);
        Assert.Equal("12 cell records kept: 4 track, 1 cannon. 6 lays them out again.", editor.Status);
        editor.Key(Key.D4);
        // Fills a cell after the records were taken, so that laying them out has something to
        // undo.
        editor.Click(2, 0);
        editor.Key(Key.D6);
        Assert.StartsWith("Laying the kept records out again makes every kept cell afresh", editor.Status);
        editor.Key(Key.D6);
        Assert.Equal("12 records laid out again: 4 track, 1 cannon. Select each cannon and draw its route again.", editor.Status);
        var grid = editor.Editor.Grid;
        Assert.False(grid.GetCellByIndex(new CellIndex(2, 0))!.isOccupied);
        // Kinds come back but routes do not, as the status says, so the check stops at the cell
        // types.
        Assert.Equal([CellDesignObjectTypes.Path, CellDesignObjectTypes.Pusher],
            new[] { new CellIndex(0, 3), new CellIndex(1, 0) }.Select(i => grid.GetCellByIndex(i)!.GetDesignObjectType()));
    }

    [Fact]
    public void Automatic_design_and_a_fresh_grid_ask_first_and_then_drop_what_they_say()
    {
        using var editor = Tutorial();
        // G puts ground in the free cells: 12 less 4 track and 1 cannon leaves the 7 that Y
        // counts.
        editor.Key(Key.G);
        editor.Key(Key.Y);
        Assert.Equal("Automatic design keeps only the track: 1 cannon, 7 ground would go. Press Y again to go on.", editor.Status);
        // Anything else in between takes the question back.
        editor.Key(Key.Z);
        editor.Key(Key.Y);
        Assert.EndsWith("Press Y again to go on.", editor.Status);
        editor.Key(Key.Y);
        Assert.Equal("Only the track is left, 8 cells emptied; the records are kept. The board's decoration comes with its mesh.", editor.Status);
        Assert.Equal(4, editor.Editor.Grid.GetCellsList().Count(c => c.isOccupied));

        editor.Key(Key.Delete);
        Assert.Equal("A fresh grid drops all 4 filled cells. Press Del again to go on.", editor.Status);
        editor.Key(Key.Delete);
        Assert.Equal("A fresh 3 × 4 grid of empty cells.", editor.Status);
        Assert.DoesNotContain(editor.Editor.Grid.GetCellsList(), c => c.isOccupied);
    }

    [Fact]
    public void The_skins_of_each_shipped_skeleton_are_listed_in_the_window_and_in_full_in_the_log()
    {
        using var editor = new EditorDriver(Path.Combine(folder, "new.json"));
        var log = new MemoryLogSink();
        editor.App.Log.AddSink(log);
        var said = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            editor.Key(Key.D7);
            said.Add(editor.Status);
        }
        Assert.Equal("buttons.json, 4 skins: continue, video, retry, undo. 7 lists the next file.", said[0]);
        Assert.Equal("gallery.json, 1 skin: default. 7 lists the next file.", said[1]);
        Assert.StartsWith("rails.json, 102 skins: default, rails/lightBlue, rails/mandala,", said[3]);
        // The window shows 8 names and counts the rest: 8 + 94 = 102.
        Assert.EndsWith(" and 94 more, all in the log. 7 lists the next file.", said[3]);
        // The log has the whole list as one message, a name to a line; splitting it at the
        // separators counts the names.
        var rails = Assert.Single(log.Lines(LogKind.Info), l => l.StartsWith("default,\nrails/lightBlue,\n", StringComparison.Ordinal));
        Assert.Equal(102, rails.Split(",\n", StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Every_key_of_the_panel_is_listed_in_the_editors_page()
    {
        using var editor = new EditorDriver(Path.Combine(folder, "new.json"));
        // Climbs from the build output to the folder holding Rollgate.slnx, so the test has to run
        // from inside the repository; with no such folder above, root becomes null and the loop
        // throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Rollgate.slnx"))) root = root.Parent!;
        var page = File.ReadAllText(Path.Combine(root.FullName, "docs", "editor.md"));
        // Cuts the page from the heading on, so a key mentioned earlier does not count as listed;
        // a missing heading makes the slice throw.
        var table = page[page.IndexOf("## Every action", StringComparison.Ordinal)..];
        var listed = Backticked().Matches(table).Select(m => m.Groups[1].Value).ToHashSet();
        var keys = editor.Editor.Actions.SelectMany(r => r).Select(a => a.KeyName).Where(k => k is not ("Left" or "Up" or "Down" or "Right"));
        Assert.Equal([], keys.Where(k => !listed.Contains(k)));
        Assert.Equal(editor.Editor.Actions.SelectMany(r => r).Count(), editor.Editor.Panel.Buttons.Count);
    }

    /// <summary>
    /// Group 1 is the text between two backticks, without them.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();
}
