/*
 * Drives the level editor with queued pointer and key events and saves what its window shows as a
 * PNG. Take works on a copy of the level in a temporary folder, and its nested finally blocks
 * dispose the host before deleting that folder. Queued input needs frames run after it to take
 * effect, so each press, key and move is followed by a call to Frames.
 */
using Rollgate.Board;
using Rollgate.Desktop;
using Rollgate.Editor;
using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Levels;

namespace Rollgate.Playtest;

/// <summary>
/// The level editor in a window of 720 × 960, on a copy of the pictured board: its first cannon selected by a
/// click, so that its route shows, the route highlighted with its cell drawings and numbers, and the track tool's
/// brush over a cell of that route.
/// </summary>
public static class EditorShot
{
    public static void Take(string path)
    {
        var folder = Directory.CreateTempSubdirectory("rollgate-playtest-").FullName;
        try
        {
            var file = Path.Combine(folder, "board.json");
            // Backslashes become slashes first, so the suffix also matches Windows paths; First
            // throws when no shipped level matches.
            var source = Verbs.ShippedLevels().First(f => f.Replace('\\', '/').EndsWith(ShotTour.BoardLevel, StringComparison.Ordinal));
            File.Copy(source, file);
            var level = LevelReader.ReadFile(file).Level ?? throw new InvalidOperationException($"{source} is refused.");
            var log = new Log();
            log.AddSink(new StandardErrorLogSink());
            using var app = EditorWindow.NewApp(log);
            var host = DesktopHost.Open(app, new HostOptions { WindowSize = (WindowedGame.Width, WindowedGame.Height), Sound = false });
            try
            {
                var editor = new LevelEditor(app, file, _ => "not in a picture");
                Frames(host, 3);
                // The lowest HintOrder counts as first, whatever the order in the file; a level
                // without cannons throws here.
                var cannon = level.Cannons.OrderBy(c => c.HintOrder).First();
                Press(app, host, ScreenOf(app, cannon.At));
                // Its route numbered, each cell marked, and then the track tool.
                foreach (var key in new[] { Key.L, Key.D3 })
                {
                    // Down and up go into separate frames, so L is released before D3 goes down.
                    app.Keyboard.Enqueue(key, true);
                    Frames(host, 1);
                    app.Keyboard.Enqueue(key, false);
                    Frames(host, 1);
                }
                // Only a move to the route's last cell, with no button down, so the brush hovers
                // there.
                app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, ScreenOf(app, cannon.Path[^1])));
                Frames(host, 3);
                // Checked before saving, so a missed click leaves no picture.
                if (editor.Painter.pusherCell is null) throw new InvalidOperationException("the editor's click did not select the first cannon");
                host.Capture().SavePng(path);
            }
            finally { host.Dispose(); }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static Vector2 ScreenOf(Engine.Scenes.App app, CellIndex cell)
    {
        // Aims at ball height above the cell's centre, not at the board's surface.
        var p = Camera.Main(app)!.WorldToScreenPoint(BoardKit.CellCentre(cell) + new Vector3(0, BoardKit.BallCentreHeight, 0));
        return new Vector2(p.X, p.Y);
    }

    private static void Press(Engine.Scenes.App app, DesktopHost host, Vector2 at)
    {
        // Takes two frames: move and down in one, up in the next.
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, at));
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 0, at));
        Frames(host, 1);
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Up, 0, at));
        Frames(host, 1);
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
            if (!host.RunFrame(1f / 60)) throw new InvalidOperationException("The editor's window was closed.");
    }
}
