using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Hook = Quorvel.Utility.QV_LifecycleHookedEvent.Hook;

namespace Rollgate.Tests.Kit.Utility;

public sealed class LifecycleHookedEventTests
{
    /// <summary>Made, three frames of one physics step each, switched off and on again, one more frame, then a
    /// frame that it still runs before its destruction comes at the frame's end.</summary>
    [Theory]
    [InlineData(Hook.OnCreated, 1)]
    [InlineData(Hook.OnActivated, 2)]
    [InlineData(Hook.OnFirstFrame, 1)]
    [InlineData(Hook.OnEveryFrame, 5)]
    [InlineData(Hook.OnPhysicsStep, 5)]
    [InlineData(Hook.OnLateFrame, 5)]
    [InlineData(Hook.OnDeactivated, 2)]
    [InlineData(Hook.OnEndOfLife, 1)]
    public void The_list_runs_at_its_moment_every_time_that_moment_comes(Hook hook, int times)
    {
        using var app = new App();
        var step = app.Time.FixedDeltaTime;
        var count = 0;
        var hooked = new QV_LifecycleHookedEvent { hook = hook };
        hooked.onHook.Add(() => count++);
        var holder = app.CreateObject("holder");
        holder.Add(hooked);
        for (var i = 0; i < 3; i++) app.Step(step);
        holder.SetActive(false);
        holder.SetActive(true);
        app.Step(step);
        holder.Destroy();
        app.Step(step);
        Assert.Equal(times, count);
    }
}
