using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Scenes;

public sealed class SteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_the_game_scene_allocates_nothing()
    {
        var level = Path.Combine(AppContext.BaseDirectory, "content", "levels", "01-meadow", "012.json");
        using var game = GameDriver.Start([level]);
        game.RunUntil(() => false, 3);
        Assert.Equal(0, SteadyFrames.AllocatedBytes(game.Step));
    }

    [Fact]
    public void Balls_setting_off_rolling_and_landing_allocate_nothing()
    {
        // Three balls into two pockets in a row and the end of the lane, played twice: the first play warms
        // what is made once for the whole game, the second is measured from the tap until two balls have landed.
        var level = Path.Combine(AppContext.BaseDirectory, "content", "levels", "01-meadow", "003.json");
        // The vibration switch is off: on the desktop a haptic request is a line in the log, which is text made.
        var store = new Rollgate.Engine.Storage.KeyValueStore();
        store.SetInt(Quorvel.Vibrations.QV_VibrationManager.VibrationKey, 0);
        using var game = GameDriver.Start([level, level], store: store);
        var cannon = new Rollgate.Board.CellIndex(1, 0);
        game.Tap(cannon);
        Assert.True(game.RunUntilAtRest());
        Assert.True(game.PressEndViewButton());
        Assert.True(game.RunUntilPlaying(2));
        // What starts once, some seconds into a run (the ads' first pacing, the fair-play check), starts before.
        game.RunUntil(static () => false, 6);

        game.Tap(cannon);
        var balls = game.App.Scenes.FindAll<Rollgate.Cannons.BallMovement>();
        var pockets = game.App.Scenes.FindAll<Rollgate.Board.PocketManager>();
        Func<bool> twoLanded = () =>
        {
            var n = 0;
            foreach (var p in pockets) n += p.hasBall ? 1 : 0;
            return n == 2;
        };
        var landed = false;
        var allocated = SteadyFrames.Allocated(() => landed = game.RunUntil(twoLanded, 10));
        Assert.True(landed);
        Assert.All(balls, b => Assert.True(b.follower.Percent > 0, "every ball has set off"));
        Assert.Equal(0, allocated);
    }
}
