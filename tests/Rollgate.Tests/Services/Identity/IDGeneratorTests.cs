/*
 * Checks that the player's id is made once, saved, and passed to the attribution listener before
 * the services are started. Generator builds the component on a fresh object and writes its three
 * callbacks into one list, which makes their order visible. Two apps in turn on the same store
 * stand for two launches.
 */
using Quorvel.Identity;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;
using Rollgate.Tests.Kit;

namespace Rollgate.Tests.Services.Identity;

public sealed class IDGeneratorTests
{
    private static QV_IDGenerator Generator(KitApp kit, List<string> calls)
    {
        // Inactive until the listeners are added, because activation is what fires them; added
        // later, they would miss their calls.
        var o = kit.Object("identity", active: false);
        var generator = o.Add(new QV_IDGenerator());
        generator.setAttributionUserId.Add(id => calls.Add("attribution id " + id));
        generator.initializeAnalytics.Add(() => calls.Add("analytics"));
        generator.initializeAttribution.Add(() => calls.Add("attribution"));
        o.SetActive(true);
        return generator;
    }

    [Fact]
    public void The_first_launch_stores_a_new_id_hands_it_over_before_starting_the_services_and_the_next_reads_it_back()
    {
        var store = new KeyValueStore();
        var calls = new List<string>();
        string id;
        using (var kit = new KitApp(store))
        {
            var generator = Generator(kit, calls);
            id = QV_IDGenerator.QV_ID;
            // Lower-case hexadecimal digits in groups of 8, 4, 4, 4 and 12, the usual text form of
            // a GUID.
            Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", id);
            Assert.Equal(id, store.GetString("QV_ID"));
            Assert.Equal(["attribution id " + id, "analytics", "attribution"], calls);
            Assert.Equal(["QV_ID:" + id], kit.Lines(LogKind.Info));
            Assert.True(generator.SceneObject.KeptAcrossLoads);
        }
        calls.Clear();
        using (var kit = new KitApp(store))
        {
            Generator(kit, calls);
            Assert.Equal(id, QV_IDGenerator.QV_ID);
            Assert.Equal(["attribution id " + id, "analytics", "attribution"], calls);
        }
    }

    [Fact]
    public void A_second_copy_removes_its_own_object_and_starts_nothing_again()
    {
        using var kit = new KitApp();
        var calls = new List<string>();
        var first = Generator(kit, calls);
        calls.Clear();
        // The static instance is already taken by the first, so this copy has to go; its object is
        // checked after a frame has passed.
        var second = Generator(kit, calls);
        kit.Step();
        Assert.Empty(calls);
        Assert.False(second.SceneObject.IsAlive);
        Assert.Same(first, QV_IDGenerator.instance);
    }
}
