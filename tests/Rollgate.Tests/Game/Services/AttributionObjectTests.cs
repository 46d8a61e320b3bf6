/*
 * Plays one level of the real game to check that the object carrying the attribution components is
 * marked to outlive scene loads, and that a second such object is removed while the first stays
 * the shared instance.
 */
using Quorvel.Attribution;
using Rollgate.Engine.Platform;
using static Rollgate.Tests.Game.Views.EndOfLevel;

namespace Rollgate.Tests.Game.Services;

/// <summary>The attribution module's object in the game scene: kept across scene loads, once.</summary>
public sealed class AttributionObjectTests
{
    [Fact]
    public void The_attribution_object_holds_the_module_is_kept_across_loads_and_a_second_one_goes()
    {
        using var run = new ServicesInPlay([.. Enumerable.Repeat(Straight, 2)]);
        var game = run.Game;
        var keeper = game.App.Scenes.FindFirst<QV_AttributionKeepInScenes>()!;
        Assert.Same(keeper, QV_AttributionKeepInScenes.instance);
        Assert.True(keeper.SceneObject.KeptAcrossLoads);
        Assert.NotNull(keeper.GetComponent<QV_AttributionEvents>());
        Assert.NotNull(keeper.GetComponent<QV_CumulativePlaytime>());
        Assert.NotNull(keeper.GetComponent<PlaytimeTracker>());
        Assert.NotNull(keeper.GetComponent<Main>());

        var copy = game.App.CreateObject("Attribution");
        copy.Add(new QV_AttributionKeepInScenes());
        game.Step();
        // By the end of that step the copy's whole object is gone, not just its component.
        Assert.False(copy.IsAlive);
        Assert.Same(keeper, QV_AttributionKeepInScenes.instance);
        game.Finish(StraightCannon);
        // One finished level must give exactly one event line, so the removed copy has not
        // reported it again.
        Assert.Single(run.Texts("attribution.jsonl", "event"));
        Assert.Empty(game.Log.Lines(LogKind.Error));
    }
}
