/*
 * Plays level files from the content folder beside the test binaries and checks how each board
 * ends. Every test starts its own GameDriver, fires by cell or through the solver, and reads the
 * outcome once the board is at rest.
 */
using Rollgate.Board;
using Rollgate.Engine.Platform;
using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Rules;

public sealed class PlayTests
{
    private static string Level(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name);

    /// <summary>
    /// The same routes must win at 10, 60 and 240 frames a second, so a result that hung on the
    /// frame length would fail here.
    /// </summary>
    [Theory, InlineData(10), InlineData(60), InlineData(240)]
    public void The_example_level_is_won_with_its_own_routes_through_taps(int fps)
    {
        using var game = GameDriver.Start([Level("01-meadow/012.json")], fps);
        // Read apart from the running game, because the solver takes the level's routes as data.
        var level = Rollgate.Levels.LevelReader.ReadFile(Level("01-meadow/012.json")).Level!;
        var result = LevelSolver.PlayOwnRoutes(game, level);
        Assert.Equal(Outcome.Won, result.Outcome);
        Assert.Equal(6, result.Pockets);
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }

    [Fact]
    public void Firing_before_turning_the_node_loses()
    {
        using var game = GameDriver.Start([Level("01-meadow/002.json")]);
        game.Tap(new CellIndex(0, 1));
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Lost, game.Outcome);
    }

    [Fact]
    public void Second_ball_rolls_over_a_full_pocket_into_the_next()
    {
        using var game = GameDriver.Start([Level("01-meadow/003.json")]);
        game.Tap(new CellIndex(1, 0));
        game.RunUntilAtRest();
        Assert.Equal(Outcome.Won, game.Outcome);
        Assert.Equal(3, game.PocketsFilled);
    }
}
