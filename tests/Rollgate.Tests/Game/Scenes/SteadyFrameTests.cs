using Rollgate.Playtest;

namespace Rollgate.Tests.Game.Scenes;

[Collection(SteadyFramesCollection.Name)]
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
}
