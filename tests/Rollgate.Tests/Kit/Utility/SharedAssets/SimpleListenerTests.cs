/*
 * Checks listener components that subscribe to a list of events when their scene object becomes
 * active, forward values to onRaise, and unsubscribe when it is deactivated. The tests create the
 * object inactive, add the listener and its onRaise handler, and only then activate it, because
 * activation is when subscribing and replay happen. SubscriberCount on the events shows what
 * deactivation took away.
 */
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility.SharedAssets;

public sealed class SimpleListenerTests
{
    [Fact]
    public void An_event_listed_twice_is_forwarded_twice_and_deactivating_removes_both()
    {
        using var app = new App();
        var e = new EventAsset<int>();
        var heard = new List<int>();
        var o = app.CreateObject("listener", active: false);
        // The null entry and the reference with no event must both be skipped on activation and
        // deactivation without disturbing the two real entries.
        var listener = o.Add(new QV_SimpleIntListener
        {
            eventReferences = [new() { EventValue = e }, new() { EventValue = e }, null, new()],
        });
        listener.onRaise.Add(heard.Add);
        o.SetActive(true);

        e.Raise(1);
        Assert.Equal([1, 1], heard);
        o.SetActive(false);
        // Each of the two subscriptions needs its own removal; a single one would leave a count of
        // 1.
        Assert.Equal(0, e.SubscriberCount);
    }

    [Fact]
    public void An_event_raised_before_activation_is_forwarded_at_activation_with_its_kept_value()
    {
        using var app = new App();
        var variable = new VariableAsset<int>();
        variable.Value = 2;
        var heard = new List<int>();
        var o = app.CreateObject("listener", active: false);
        // The handler joins onRaise before activation. Added later, it would miss the replayed 2.
        o.Add(new QV_SimpleIntListener { eventReferences = [new() { VariableValue = variable }] }).onRaise.Add(heard.Add);
        o.SetActive(true);
        Assert.Equal([2], heard);
    }

    [Fact]
    public void Only_raises_that_carry_a_value_are_forwarded_which_every_raise_of_a_payload_less_event_does()
    {
        using var app = new App();
        // Both events carry Empty, but they differ in what a raise without an argument does: this
        // one calls no valued subscriber, while VoidEvent does.
        var generic = new EventAsset<Empty>();
        var payloadLess = new VoidEvent();
        var forwarded = 0;
        var o = app.CreateObject("listener", active: false);
        var listener = o.Add(new QV_SimpleVoidListener
        {
            eventReferences = [new() { EventValue = generic }, new() { EventValue = payloadLess }],
        });
        listener.onRaise.Add(_ => forwarded++);
        o.SetActive(true);

        // The listener subscribes for values, so this raise passes it by and the count stays 0.
        generic.Raise();
        Assert.Equal(0, forwarded);
        payloadLess.Raise();
        Assert.Equal(1, forwarded);
    }

    [Fact]
    public void A_reference_changed_while_active_is_unsubscribed_from_the_event_it_designates_at_deactivation()
    {
        using var app = new App();
        var first = new EventAsset<int>();
        var second = new EventAsset<int>();
        var reference = new EventSourceReference<int> { EventValue = first };
        var o = app.CreateObject("listener", active: false);
        o.Add(new QV_SimpleIntListener { eventReferences = [reference] });
        o.SetActive(true);
        // The listener keeps no record of the event it subscribed to. At deactivation it asks the
        // reference again and gets the second event, where there is nothing to remove.
        reference.EventValue = second;

        o.SetActive(false);

        // The first event is not visited again, so it keeps the subscription it got at activation.
        Assert.Equal(1, first.SubscriberCount);
        Assert.Equal(0, second.SubscriberCount);
    }

    [Fact]
    public void The_listener_of_plain_events_forwards_each_listed_event()
    {
        using var app = new App();
        var a = new EventAsset<float>();
        var b = new EventAsset<float>();
        var heard = new List<float>();
        var o = app.CreateObject("listener", active: false);
        // This list holds the events themselves instead of references, and here too a null entry
        // is skipped.
        o.Add(new FloatEventsListener { eventReferences = [a, null, b] }).onRaise.Add(heard.Add);
        o.SetActive(true);
        a.Raise(1);
        b.Raise(2);
        o.SetActive(false);
        // Raised after deactivation, so the 3 must not show up in the list.
        a.Raise(3);
        Assert.Equal([1f, 2f], heard);
    }

    /// <summary>
    /// Closes the generic listener over a concrete event type, so that it can be created and added
    /// as a component.
    /// </summary>
    private sealed class FloatEventsListener : QV_SimpleListener<float, EventAsset<float>>;
}
