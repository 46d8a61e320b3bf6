/*
 * Checks the kit's extension helpers and the static QV_Utility functions on plain values and on
 * small scenes. Each test stands alone: one that needs scene objects or the store makes its own
 * App and disposes of it at the end. Expected values are worked out by hand and compared exactly,
 * apart from the rotation and camera tests, which allow for rounding. The two private components
 * at the end serve the copy test.
 */
using System.Text;
using Quorvel.Utility;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Utility;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(-45, "-45")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void Numbers_are_appended_in_full_decimal_form(int n, string expected) =>
        Assert.Equal("a" + expected, new StringBuilder("a").AppendNonAlloc(n).ToString());

    [Theory]
    [InlineData("Ball(Clone)", "Ball")]
    [InlineData("Ball(Clone)(Clone)", "Ball")]
    [InlineData("Ball", "Ball")]
    [InlineData("(Clone)", "")]
    public void Names_lose_everything_from_the_first_clone_mark(string name, string expected)
    {
        using var app = new App();
        var o = app.CreateObject(name);
        // The reading helper goes first, because StripCloneFromName changes the name itself and
        // would leave it nothing to cut.
        Assert.Equal(expected, o.GetNameWithoutClone());
        o.StripCloneFromName();
        Assert.Equal(expected, o.Name);
    }

    /// <summary>
    /// With a margin of 2 the accepted x of a 0 to 10 rectangle lies strictly between 2 and 8, so
    /// 1.5 fails and 2.5 passes. With no margin the edges 0 and 10 themselves count as outside.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, true)]
    [InlineData(0, 5, 0, false)]
    [InlineData(10, 5, 0, false)]
    [InlineData(5, 0, 0, false)]
    [InlineData(1.5f, 5, 2, false)]
    [InlineData(2.5f, 5, 2, true)]
    public void Contains_is_strict_and_its_margin_shrinks_the_rectangle(float x, float y, float e, bool inside) =>
        Assert.Equal(inside, new Rect(0, 0, 10, 10).Contains(new Vector2(x, y), e));

    [Fact]
    public void Scaling_around_a_pivot_moves_by_the_ratio_of_the_x_scales_on_every_axis()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        t.LocalPosition = new Vector3(3, 4, 5);
        // The offset from the pivot is (2, 3, 4) and the x scale goes from 1 to 2, so the offset
        // doubles to (4, 6, 8) and lands at (5, 7, 9). The y scale grows fourfold, yet y still
        // moves by the x ratio; its own ratio would give 13.
        t.ScaleAround(new Vector3(1, 1, 1), new Vector3(2, 4, 2));
        Assert.Equal(new Vector3(5, 7, 9), t.LocalPosition);
        Assert.Equal(new Vector3(2, 4, 2), t.LocalScale);
    }

    [Fact]
    public void The_world_scale_can_be_set_under_a_scaled_parent_one_axis_at_a_time()
    {
        using var app = new App();
        var parent = app.CreateObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 4, 8);
        var child = app.CreateObject("child", parent).Transform;
        child.LocalScale = new Vector3(3, 3, 3);
        // The world scale is (6, 12, 24) before the call. A world y of 1 under a parent y of 4
        // needs a local y of 0.25, and the axes left out keep their values.
        child.SetLossyScale(y: 1);
        Assert.Equal(new Vector3(6, 1, 24), child.LossyScale);
        Assert.Equal(new Vector3(3, 0.25f, 3), child.LocalScale);
    }

    [Fact]
    public void Tagged_objects_are_found_depth_first_and_layers_pass_only_to_active_descendants()
    {
        using var app = new App();
        var root = app.CreateObject("root");
        root.Tag = "T";
        var a = app.CreateObject("a", root.Transform);
        var a1 = app.CreateObject("a1", a.Transform);
        var b = app.CreateObject("b", root.Transform);
        var off = app.CreateObject("off", b.Transform, active: false);
        // The root has the tag too, so the search below also shows that it leaves its starting
        // object out while it takes the inactive one in.
        foreach (var o in new[] { a, a1, b, off }) o.Tag = "T";

        Assert.Equal([a, a1, b, off], QV_Utility.FindObjectsWithTag(root.Transform, "T"));
        Assert.Same(root, QV_Utility.FindParentWithTag(a, "T"));
        Assert.Same(a, QV_Utility.FindParentWithTag(a1, "T"));
        // The search for a parent starts one level up, so a tagged object without a parent gives
        // null and not itself.
        Assert.Null(QV_Utility.FindParentWithTag(root, "T"));

        QV_Utility.AssignLayerToHierarchy(root, 5);
        // The root takes the layer as well; the inactive object keeps its 0.
        Assert.Equal([5, 5, 5, 5, 0], new[] { root, a, a1, b, off }.Select(o => o.Layer));
    }

    /// <summary>
    /// Bit 31 makes the mask a negative integer and must still give 31. With several bits set the
    /// highest wins: bits 3 and 9 give 9.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1 << 8, 8)]
    [InlineData(1 << 31, 31)]
    [InlineData(1 << 3 | 1 << 9, 9)]
    public void A_mask_of_one_layer_gives_that_layer(int mask, int layer)
    {
        Assert.Equal(layer, QV_Utility.LayerMaskToInt(mask));
        Assert.True(QV_Utility.ContainsLayer(mask, layer));
        // The remainder wraps layer 31 round to 0, which keeps the probe within the 32 bits of a
        // mask.
        Assert.False(QV_Utility.ContainsLayer(mask, (layer + 1) % 32));
    }

    [Theory]
    [InlineData(90, 30, 30)]
    [InlineData(-90, 30, -30)]
    [InlineData(20, 30, 20)]
    public void Rotations_are_clamped_per_axis(float yaw, float bound, float expected)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angles.Deg2Rad);
        // Bounds of 180 degrees on x and z leave those axes free, so the yaw alone can be cut.
        var clamped = QV_Utility.ClampRotation(q, new Vector3(180, bound, 180));
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, expected * Angles.Deg2Rad);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(clamped, want)) > 0.99999f);
    }

    [Fact]
    public void A_copy_takes_the_own_fields_and_properties_of_a_component_of_the_same_type_only()
    {
        using var app = new App();
        var source = app.CreateObject("source").Add(new Tuned { Power = 3, Label = "hot", Inherited = true });
        var target = app.CreateObject("target").AddComponent(source);
        Assert.NotNull(target);
        Assert.NotSame(source, target);
        Assert.Equal((3, "hot"), (target.Power, target.Label));
        Assert.False(target.Inherited);
        // Based is the base class of Tuned, and even that is refused as a source: the types must
        // match exactly.
        Assert.Null(target.GetCopyOf(app.CreateObject("o").Add(new Based())));
    }

    [Fact]
    public void Stored_flags_are_the_integers_one_and_zero()
    {
        using var app = new App();
        Assert.True(QV_Utility.StoreGetBool("k", true));
        // The first read must not have stored its default, or this one would come back true.
        Assert.False(QV_Utility.StoreGetBool("k", false));
        QV_Utility.StoreSetBool("k", true);
        Assert.Equal(1, app.Store.GetInt("k"));
        app.Store.SetInt("k", 2);
        // A stored 2 reads as false although the default is true: the default is for a missing
        // key, and 1 is what counts as true.
        Assert.False(QV_Utility.StoreGetBool("k", true));
    }

    [Fact]
    public void Random_elements_of_missing_empty_and_single_lists()
    {
        using var app = new App();
        Assert.Null(((List<string>?)null).RandomElement());
        Assert.Equal(0, Array.Empty<int>().RandomElement());
        Assert.Equal("only", new List<string> { "only" }.RandomElement());
        // With even odds a given element is missed in 200 draws with a chance of (2/3)^200, so the
        // random test is stable in practice.
        var picks = Enumerable.Range(0, 200).Select(_ => new[] { 1, 2, 3 }.RandomElement()).ToHashSet();
        Assert.Equal([1, 2, 3], picks.Order());
    }

    [Fact]
    public void Collider_bounds_combine_and_a_capsule_cast_follows_the_world_scale()
    {
        using var app = new App();
        var a = app.CreateObject("a");
        var sphere = a.Add(new SphereCollider { Radius = 1 });
        var b = app.CreateObject("b");
        b.Transform.Position = new Vector3(4, 0, 0);
        var box = b.Add(new BoxCollider { Size = new Vector3(2, 6, 2) });
        // The sphere spans -1 to 1 on each axis; the box spans 3 to 5 in x, -3 to 3 in y and -1 to
        // 1 in z. The result is their union.
        var all = QV_Utility.CombineColliderBounds([sphere, box]);
        Assert.Equal(new Vector3(-1, -3, -1), all.Min);
        Assert.Equal(new Vector3(5, 3, 1), all.Max);

        var c = app.CreateObject("c");
        c.Transform.LocalScale = new Vector3(2, 3, 1);
        var capsule = c.Add(new CapsuleController { Radius = 0.5f, Height = 2, Center = new Vector3(0, 1, 0) });
        // The radius is 0.5 times the x scale of 2, which is 1. The height becomes 6 and the
        // centre y 3, so the sphere centres lie 6 / 2 - 1 = 2 below and above it, at y 1 and 5.
        QV_Utility.GetCapsuleCastData(capsule, new Vector3(10, 0, 0), out var p1, out var p2, out var r);
        Assert.Equal(1, r);
        Assert.Equal(new Vector3(10, 1, 0), p1);
        Assert.Equal(new Vector3(10, 5, 0), p2);
    }

    [Fact]
    public void The_view_at_a_distance_is_as_wide_as_the_given_aspect_or_the_camera_own()
    {
        using var app = new App();
        var camera = app.CreateObject("camera").Add(new Camera { FieldOfView = 90 });
        var size = QV_Utility.CalculateViewportWorldSizeAtDistance(camera, 10, 2);
        // The height is 2 * 10 * tan(45 degrees) = 20, and the width is that times the aspect.
        Assert.Equal(20, size.Y, 3);
        Assert.Equal(40, size.X, 3);
        Assert.Equal(20 * camera.Aspect, QV_Utility.CalculateViewportWorldSizeAtDistance(camera, 10).X, 3);
    }

    private class Based : Component
    {
        public bool Inherited { get; set; }
    }

    private sealed class Tuned : Based
    {
        public int Power { get; set; }

        /// <summary>
        /// A field beside the property above, so that the copy is tested on both kinds of member.
        /// </summary>
        public string Label = "";
    }
}
