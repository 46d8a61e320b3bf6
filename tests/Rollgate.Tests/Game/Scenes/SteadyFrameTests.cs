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
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) game.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
