/*
 * Checks how an asset event reference picks its source by mode and passes Raise, Register and
 * Unregister on to it. The tests build a reference by hand, listen both on the underlying events
 * and through the reference, and compare what was heard. An App is created only where an instancer
 * has to live on a scene object. The last two tests leave the mode at its default, which works on
 * the event field.
 */
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Utility.SharedAssets;

public sealed class AssetEventReferenceTests
{
    [Theory]
    [InlineData(AssetEventReferenceMode.Event, "event")]
    [InlineData(AssetEventReferenceMode.ChildEvent, "child")]
    [InlineData(AssetEventReferenceMode.Instancer, "instancer")]
    [InlineData((AssetEventReferenceMode)3, "")]
    public void Works_on_the_event_of_its_mode_only(AssetEventReferenceMode mode, string expected)
    {
        using var app = new App();
        var heard = new List<string>();
        var plain = new EventAsset<int>();
        var child = new QV_IntChildEvent();
        var instancer = app.CreateObject("holder").Add(new EventInstancer<int>());
        plain.SubscribeWithoutReplay(_ => heard.Add("event"));
        child.SubscribeWithoutReplay(_ => heard.Add("child"));
        instancer.Event.SubscribeWithoutReplay(_ => heard.Add("instancer"));
        // All three sources are filled whatever the mode, so the joined names expose a wrong
        // choice as well as a double raise. The cast mode 3 has to reach none of them, which
        // leaves an empty string.
        var r = new QV_IntAssetEventReference
        {
            mode = mode,
            eventValue = plain,
            childEventValue = child,
            eventInstancerValue = instancer,
        };

        r.Raise(1);

        Assert.Equal(expected, string.Concat(heard));
    }

    [Fact]
    public void In_instancer_mode_without_an_instancer_it_does_nothing_whatever_the_event_field_holds()
    {
        var plain = new EventAsset<int>();
        var heard = new List<int>();
        var r = new QV_IntAssetEventReference { mode = AssetEventReferenceMode.Instancer, eventValue = plain };
        plain.SubscribeWithoutReplay(heard.Add);
        r.Register(heard.Add);
        r.Raise(1);
        r.Raise();
        Assert.Empty(heard);
        // The one subscriber is the direct one made above, so Register did not fall back to the
        // event field.
        Assert.Equal(1, plain.SubscriberCount);
    }

    [Fact]
    public void Register_hands_over_the_kept_value_and_unregister_removes_one_subscription()
    {
        var e = new EventAsset<int>();
        e.Raise(7);
        var heard = new List<int>();
        var r = new QV_IntAssetEventReference { eventValue = e };
        r.Register(heard.Add);
        // A second registration of the same handler counts separately and gets its own replay of
        // 7.
        r.Register(heard.Add);
        // Each heard.Add makes a new delegate, but delegates with the same target and method are
        // equal, so this finds a match and takes away one of the two. The 8 is therefore heard
        // once.
        r.Unregister(heard.Add);
        r.Raise(8);
        Assert.Equal([7, 7, 8], heard);
    }

    [Fact]
    public void A_raise_without_value_reaches_value_subscribers_only_on_a_payload_less_event()
    {
        var generic = new QV_IntAssetEventReference { eventValue = new EventAsset<int>() };
        var payloadLess = new QV_VoidAssetEventReference { eventValue = new VoidEvent() };
        var plainCalls = 0;
        var valueCalls = 0;
        generic.eventValue.Subscribe(() => plainCalls++);
        generic.Register(_ => valueCalls++);
        payloadLess.eventValue.Subscribe(() => plainCalls++);
        payloadLess.Register(_ => valueCalls++);

        generic.Raise();
        // The plain handler ran and the valued one did not, because an int event raised without a
        // value has nothing to hand over.
        Assert.Equal((1, 0), (plainCalls, valueCalls));
        payloadLess.Raise();
        Assert.Equal((2, 1), (plainCalls, valueCalls));
    }
}
