/*
 * Checks how a child event passes its raises on to a main event. Enable hooks the main event in as
 * one of the child's valued subscribers, so forwarding follows the order of subscription and needs
 * a raise that carries a value. The tests log the calls on both events and compare order or
 * counts.
 */
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility.SharedAssets;

public sealed class ChildEventTests
{
    [Fact]
    public void A_raise_with_a_value_is_passed_on_once_at_its_place_among_the_child_subscribers()
    {
        var order = new List<string>();
        var main = new EventAsset<int>();
        main.Subscribe(() => order.Add("main plain"));
        main.SubscribeWithoutReplay(v => order.Add("main " + v));
        // Leaves a kept value of 1 in the main event before the child is enabled.
        main.Raise(1);
        var child = new QV_IntChildEvent { mainEvent = main };
        child.Subscribe(() => order.Add("child plain"));
        child.SubscribeWithoutReplay(v => order.Add("child before " + v));
        child.Enable();
        child.SubscribeWithoutReplay(v => order.Add("child after " + v));
        // Both entries come from the main event's own raise. Enabling the child added nothing,
        // neither a replay nor a forward.
        Assert.Equal(["main plain", "main 1"], order);
        order.Clear();

        child.Raise(3);

        // Plain subscribers run first. The valued ones follow in order of subscription, and the
        // main event stands where Enable was called, between "before" and "after".
        Assert.Equal(["child plain", "child before 3", "main plain", "main 3", "child after 3"], order);
        Assert.Equal(3, child.ReplayValue);
    }

    [Fact]
    public void Raising_the_main_event_never_raises_the_child_and_a_child_without_main_is_a_plain_event()
    {
        var main = new EventAsset<int>();
        var child = new QV_IntChildEvent { mainEvent = main };
        child.Enable();
        var heard = new List<int>();
        child.SubscribeWithoutReplay(heard.Add);
        main.Raise(4);
        Assert.Empty(heard);

        var orphan = new QV_IntChildEvent();
        // Enable has to cope with a missing main event; the raise of 5 then reaches the child's
        // own subscriber.
        orphan.Enable();
        orphan.SubscribeWithoutReplay(heard.Add);
        orphan.Raise(5);
        Assert.Equal([5], heard);
    }

    [Fact]
    public void A_payload_less_child_passes_on_only_a_raise_with_the_empty_value()
    {
        var main = new VoidEvent();
        var mainCalls = 0;
        main.Subscribe(() => mainCalls++);
        var child = new QV_VoidChildEvent { mainEvent = main };
        child.Enable();
        var childPlain = 0;
        var childValued = 0;
        child.Subscribe(() => childPlain++);
        child.SubscribeWithoutReplay(_ => childValued++);

        child.Raise();
        // A raise without a value calls the child's plain subscriber alone. Since forwarding hangs
        // on the valued path, the main event stays silent until Empty.Value is passed.
        Assert.Equal((1, 0, 0), (childPlain, childValued, mainCalls));
        child.Raise(Empty.Value);
        Assert.Equal((2, 1, 1), (childPlain, childValued, mainCalls));
    }
}
