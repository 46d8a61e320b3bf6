/*
 * Wins installs the game with the one level file in an app of its own and steps it by hand, so
 * every wait goes through Run, which advances frames until a condition holds or its time is up.
 * The win and lose handlers set one verdict that ends the loop over the cannons early. Fit has to
 * turn a cannon's nodes before that cannon fires.
 */
using Quorvel.LevelManagement;
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Levels;
using Rollgate.Scenes;

namespace Rollgate.Editor;

/// <summary>
/// Plays a saved level's own solution in the real game scene, headless and with a throwaway save: for each
/// cannon in hint order, its route's nodes are turned until they fit, then it fires. Tells whether that wins.
/// </summary>
public static class RouteTrial
{
    private const float Frame = 1f / 60;

    public static bool Wins(string file, LevelDefinition level, string contentRoot)
    {
        var store = new Engine.Storage.KeyValueStore();
        store.SetInt("qv_current_level", 1);
        using var app = new App(new AppOptions
        {
            Store = store,
            ContentRoot = contentRoot,
            LogSinks = [new MemoryLogSink()],
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        RollgateGame.Install(app, new GameSetup { LevelFiles = [file], StartUp = false });
        app.Step(Frame);
        var shared = GameSession.Of(app).Shared;
        // Null while undecided, so the waits below can tell a loss from no result yet.
        bool? won = null;
        shared.onLevelWinEvent.Subscribe(() => won = true);
        shared.onLevelLoseEvent.Subscribe(() => won = false);
        if (!Run(app, () => shared.gameState.Value == QV_GameState.Playing && shared.isGameStarted.Value, 20)) return false;
        var grid = app.Scenes.FindFirst<GridManager>()!;
        foreach (var cannon in level.Cannons.OrderBy(c => c.HintOrder))
        {
            Fit(grid, cannon);
            var fired = grid.GetCellByIndex(cannon.At)?.SceneObject.GetComponentInChildren<CannonManager>();
            fired?.StartInstantiate();
            // The result is ignored: after 60 simulated seconds without rest or verdict, the next
            // cannon fires anyway.
            Run(app, () => won is not null || (!shared.isCannonInAction.Value && shared.isGameStarted.Value &&
                !app.Scenes.FindAll<BallMovement>().Any(b => b.isMoving && b.follower.Follow)), 60);
            if (won is not null) break;
        }
        // Leaves time for a verdict after the last cannon; still null then counts as not won.
        Run(app, () => won is not null, 10);
        return won == true;
    }

    /// <summary>Turns each node on the route until it is open where the route enters and leaves it.</summary>
    private static void Fit(GridManager grid, CannonDefinition cannon)
    {
        for (var i = 0; i < cannon.Path.Count; i++)
        {
            var cell = grid.GetCellByIndex(cannon.Path[i]);
            if (cell?.GetPathRotator() is not { } node) continue;
            var at = cannon.Path[i];
            var entry = PathHolderFilter.GetLastNodeDir(at, i == 0 ? cannon.At : cannon.Path[i - 1]);
            // For a path of A, B: A is entered from the cannon's cell and left towards B; B is
            // entered from A and has no exit to check.
            Direction? exit = i + 1 < cannon.Path.Count ? PathHolderFilter.GetLastNodeDir(at, cannon.Path[i + 1]) : null;
            // Gates are read before each turn, so a node that already fits stays as it is.
            for (var turn = 0; turn < 4; turn++)
            {
                var open = cell.GetGatesDirections();
                if (open.Contains(entry) && (exit is not { } e || open.Contains(e))) break;
                node.Rotate(true, 1, false);
            }
        }
    }

    private static bool Run(App app, Func<bool> done, float seconds)
    {
        // Seconds are simulated, not waited: 20 is about 1200 steps.
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (done()) return true;
            app.Step(Frame);
        }
        return done();
    }
}
