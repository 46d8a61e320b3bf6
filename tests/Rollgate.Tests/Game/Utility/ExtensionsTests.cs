/*
 * Pins down the small extension methods: timer text, stepping through an enumeration, weighted
 * picks, property paths, the nearest object and children by tag. The tests stand alone and share
 * no state; those that need scene objects build their own App. Much of what they hold is edge
 * behaviour, such as wrapping, gaps, ties and missing objects.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class ExtensionsTests
{
    public enum Turn { North, East, South, West }

    /// <summary>
    /// 90000 seconds is 25 hours: with days it reads 1 day and 1 hour, without them 25 hours.
    /// Fractions are cut, so 59.4 gives 59. A day field of zero is left out, and days asked for
    /// without hours still give minutes and seconds.
    /// </summary>
    [Theory]
    [InlineData(59.4f, false, false, "00:59")]
    [InlineData(3600f, true, true, "01:00:00")]
    [InlineData(3600f, false, false, "60:00")]
    [InlineData(3600f, true, false, "60:00")]
    [InlineData(90000f, true, true, "01:01:00:00")]
    [InlineData(90000f, false, true, "25:00:00")]
    [InlineData(6000f, false, false, "100:00")]
    public void Timers_show_as_many_fields_as_asked_and_their_leading_field_counts_everything_above(
        float seconds, bool inDays, bool inHours, string expected) =>
        Assert.Equal(expected, seconds.FormatTimer(inDays, inHours));

    /// <summary>
    /// West is the last value and wraps to the first; 9 is outside the enumeration and also gives
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(Turn.North, Turn.East)]
    [InlineData(Turn.West, Turn.North)]
    [InlineData((Turn)9, Turn.North)]
    public void Next_steps_through_an_enumeration_and_wraps(Turn from, Turn expected) => Assert.Equal(expected, from.Next());

    /// <summary>
    /// An int satisfies the compiler here, so the refusal has to come at run time.
    /// </summary>
    [Fact]
    public void Next_refuses_a_type_that_is_not_an_enumeration()
    {
        var e = Assert.Throws<ArgumentException>(() => 3.Next());
        Assert.Equal("Argument System.Int32 is not an Enum", e.Message);
    }

    [Fact]
    public void A_weighted_pick_follows_the_weights_and_falls_back_to_the_first_when_all_are_zero()
    {
        using var app = new App();
        var zeros = new List<ChancesBase> { new(), new() };
        Assert.Same(zeros[0], zeros.GetRandomObjectBasedOnWeight());

        var weighted = new List<ChancesBase> { new() { chance = 1 }, new() { chance = 3 } };
        var seconds = Enumerable.Range(0, 4000).Count(_ => weighted.GetRandomObjectBasedOnWeight() == weighted[1]);
        // Weight 3 of 4 makes 3000 of 4000 picks the expected count. The margin of 150 is over
        // five standard deviations (about 27 each), so chance alone will hardly ever fail this.
        Assert.InRange(seconds, 2850, 3150);
    }

    [Fact]
    public void Property_paths_walk_public_fields_and_properties_and_stop_at_a_gap()
    {
        var holder = new Holder { inner = new Holder { Count = 4 } };
        Assert.Equal(4, holder.GetPropValue<int>("inner.Count"));
        // The path breaks at a null in the middle; a value type then gives its default, while the
        // untyped and class reads below give null.
        Assert.Equal(0, holder.GetPropValue<int>("inner.inner.Count"));
        Assert.Null(holder.GetPropValue("inner.missing"));
        Assert.Null(holder.GetPropValue<Holder>("inner.inner"));
    }

    [Fact]
    public void The_nearest_skips_missing_objects_and_the_current_one_and_keeps_the_earlier_of_a_tie()
    {
        using var app = new App();
        SceneObject At(float x)
        {
            var o = app.CreateObject("at " + x);
            o.Transform.Position = new Vector3(x, 0, 0);
            return o;
        }
        // This one and the destroyed one at 0.1 are nearer than the rest, so the answer is right
        // only if both are skipped. Left and right then tie at distance 2 and the earlier in the
        // list wins.
        var current = At(0.5f);
        var gone = At(0.1f);
        gone.DestroyImmediate();
        var left = At(-2);
        var right = At(2);
        var origin = app.CreateObject("origin").Transform;
        Assert.Same(left, new List<SceneObject?> { current, gone, null, left, right }.FindNearest(current, origin));
        Assert.Null(new List<SceneObject?> { current }.FindNearest(current, origin));
    }

    [Fact]
    public void A_child_is_found_by_tag_among_the_direct_children_only()
    {
        using var app = new App();
        var root = app.CreateObject("root");
        var child = app.CreateObject("child", root.Transform);
        // Sits under a child made before the gem, so a search that went deeper could meet it
        // first.
        app.CreateObject("grandchild", child.Transform).Tag = "Gem";
        var gem = app.CreateObject("gem", root.Transform);
        gem.Tag = "Gem";
        Assert.Same(gem, root.Transform.FindChildWithTag("Gem"));
        // The grandchild carries the tag but has no children: an object doesn't count as its own
        // match.
        Assert.Null(child.Transform.GetChild(0).FindChildWithTag("Gem"));
        Assert.Null(((Transform?)null).FindChildWithTag("Gem"));
    }

    /// <summary>
    /// Mixes a field and a property so that one path has to cross both kinds.
    /// </summary>
    private sealed class Holder
    {
        public Holder? inner;

        public int Count { get; set; }
    }
}
