/*
 * Starts the real game on a refused level file followed by a good one, and checks that the refusal
 * is logged with its reason and that the second level can be played to a win.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.Platform;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Levels;

public sealed class LevelCatalogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rollgate-catalog-").FullName;

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the write below spells out the full
    /// name.
    /// </summary>
    private string File(string name, string json)
    {
        var path = Path.Combine(folder, name);
        System.IO.File.WriteAllText(path, json);
        return path;
    }

    [Fact]
    public void A_refused_level_is_logged_with_its_reason_and_the_game_goes_on_to_the_next()
    {
        var broken = File("001.json", "{ \"size\": [3, 3], \"track\": [], \"cannons\": [] }");
        var good = File("002.json", """
            { "size": [3, 3], "track": [ { "at": [1, 1], "piece": "pocketEnd" } ],
              "cannons": [ { "at": [1, 0], "balls": 1, "path": [[1, 1]] } ] }
            """);
        using var game = GameDriver.Start([broken, good]);
        Assert.True(game.RunUntil(() => game.Grid is not null && game.Session.Shared.gameState.Value == QV_GameState.Playing, 5));
        // Level numbers count from 1 and a refused file keeps its own, so the good file is still
        // level 2.
        Assert.Equal(2, game.Session.Shared.currentLevelIndex.Value);
        Assert.Equal(["Level not loaded: 001.json: cannons: the level has no cannon"], game.Log.Lines(LogKind.Error));

        game.Tap(new Rollgate.Board.CellIndex(1, 0));
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Won, game.Outcome);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
