/*
 * Plays the shipped game twice on a wall clock fixed at an end of the date range. Both runs share
 * one store and one clock, but each has its own app and log, so the second has to carry on from
 * the progress the first one saved. A run wins its level, waits in the next one and closes, and
 * its log must then hold no error.
 */
using Microsoft.Extensions.Time.Testing;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Scenes;

namespace Rollgate.Tests.Game.Scenes;

/// <summary>A computer whose clock stands at either end of what a date can hold.</summary>
public sealed class FarClockTests
{
    /// <summary>
    /// The first is the last tick a date can hold, so adding anything overflows; the second leaves
    /// less than one day to add; from the third nothing can be subtracted.
    /// </summary>
    public static TheoryData<string> Clocks => ["9999-12-31T23:59:59.9999999Z", "9999-12-31T00:00:00Z", "0001-01-01T00:00:00Z"];

    [Theory, MemberData(nameof(Clocks))]
    public void The_game_starts_plays_and_closes_on_any_clock_without_an_error(string now)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        var store = new KeyValueStore();
        // Run 0 wins level 0 and closes in level 1; run 1 must come up in level 1 and reach level
        // 2.
        for (var run = 0; run < 2; run++)
        {
            var log = new MemoryLogSink();
            var app = new App(new AppOptions
            {
                Store = store,
                LogSinks = [log],
                WallClock = clock,
                ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
                Platform = new PlatformServices { Offline = true },
            });
            app.Screen.Resize(720, 960);
            using (var game = GameDriver.Boot(app, log, GameSetup.Player))
            {
                if (game.ConsentShown) game.AcceptTerms();
                game.EnterGame();
                Assert.True(game.RunUntilPlaying(run), $"run {run}: level {run} did not start");
                var level = LevelReader.ReadFile(Verbs.ShippedLevels()[run]).Level!;
                Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(game, level).Outcome);
                // The undo's refill and a day's reminder are timed from the clock.
                Assert.True(game.PressEndViewButton());
                Assert.True(game.RunUntilPlaying(run + 1), $"run {run}: level {run + 1} did not start");
                // The condition never holds, so this simply lets 70 seconds of play pass; the log
                // is read after the game is disposed, so errors on closing count too.
                game.RunUntil(() => false, 70);
            }
            Assert.Empty(log.Lines(LogKind.Error));
        }
    }
}
