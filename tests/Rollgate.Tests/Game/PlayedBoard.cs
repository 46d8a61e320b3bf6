using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Playtest;
using Rollgate.Scenes;

namespace Rollgate.Tests.Game;

/// <summary>
/// The real game scene on small level files written to a temporary folder, driven by presses as a player
/// would, with short ways to reach what stands on a cell. A won or lost board stays under the end view until its
/// button is pressed, so a test can go on acting on it. A test that leaves an error in the log fails.
/// </summary>
internal sealed class PlayedBoard : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-board-").FullName;

    /// <summary>Plays the given level files as levels 1, 2, …; a file is a level's JSON.</summary>
    public PlayedBoard(params string[] levels) : this(60, levels) { }

    public PlayedBoard(int fps, params string[] levels) : this(fps, null, levels) { }

    /// <summary>Plays the given level files with frames that <paramref name="stepping"/> makes of the app.</summary>
    public PlayedBoard(Func<App, Action<float>> stepping, params string[] levels) : this(60, stepping, levels) { }

    private PlayedBoard(int fps, Func<App, Action<float>>? stepping, string[] levels)
    {
        var files = new List<string>();
        for (var i = 0; i < levels.Length; i++)
        {
            var file = Path.Combine(folder, $"{i + 1:000}.json");
            File.WriteAllText(file, levels[i]);
            files.Add(file);
        }
        Game = GameDriver.Start(files, fps, stepping: stepping);
    }

    public GameDriver Game { get; }

    public GameAssets Shared => Game.Session.Shared;

    public float Now => Game.App.Time.Time;

    public GridManager Grid => Game.Grid ?? throw new InvalidOperationException("No board is loaded.");

    public GridCell Cell(int x, int y) => Grid.GetCellByIndex(new CellIndex(x, y)) ?? throw new InvalidOperationException($"No cell at {x},{y}.");

    public CannonManager Cannon(int x, int y) => Cell(x, y).GetComponentInChildren<CannonManager>()!;

    public PusherCell Pusher(int x, int y) => Cell(x, y).GetComponentInChildren<PusherCell>()!;

    public PathRotatorBase Node(int x, int y) => Cell(x, y).GetPathRotator()!;

    /// <summary>The open sides of the piece on a cell as it stands now, as a copy.</summary>
    public Direction[] Open(int x, int y) => [.. Cell(x, y).GetGatesDirections()];

    public List<CellIndex> PathOf(int x, int y) => [.. Pusher(x, y).pathCells.Select(c => c.GetCellIndex())];

    public void Tap(int x, int y) => Game.Tap(new CellIndex(x, y));

    /// <summary>A press and release over a cell within one frame, and only that frame.</summary>
    public void QuickTap(int x, int y)
    {
        var at = Game.ScreenPointOf(new CellIndex(x, y));
        foreach (var kind in new[] { PointerEventKind.Move, PointerEventKind.Down, PointerEventKind.Up })
            Game.App.Pointer.Enqueue(new PointerEvent(kind, 0, at));
        Game.Step();
    }

    public void Step() => Game.Step();

    public void Run(float seconds) => Game.RunUntil(() => false, seconds);

    public bool RunUntil(Func<bool> done, float seconds = 10) => Game.RunUntil(done, seconds);

    public void RunUntilAtRest() => Assert.True(Game.RunUntilAtRest(), "The board did not come to rest.");

    public void Dispose()
    {
        var errors = Game.Log.Lines(LogKind.Error).ToList();
        Game.Dispose();
        Directory.Delete(folder, recursive: true);
        Assert.Empty(errors);
    }
}
