/*
 * Checks ray casts, sphere overlaps and bounds against distances worked out by hand. Most of the
 * ray and overlap tests share one scene from Build, a turned box with a sphere behind it, and look
 * along +Z with the Forward ray. The queries run straight after the scene is built, with no
 * physics step in between, so they must see colliders as soon as these are added, moved or
 * disabled.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Queries = Rollgate.Engine.Physics.Physics;

namespace Rollgate.Tests.Engine.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// √½, about 0.7071, is half the diagonal of a unit square, so it is how far the turned box
    /// reaches from its centre along X and Z. It is also the size of each component of a normal at
    /// 45 degrees.
    /// </summary>
    private static readonly float Half = MathF.Sqrt(0.5f);

    /// <summary>A box turned 45 degrees about Y at z = 3, and behind it a sphere at z = 5 on layer 4.</summary>
    private static (SceneObject Box, SceneObject Ball) Build(PhysicsFixture f, bool boxIsTrigger = false)
    {
        var box = f.Box("box", new Vector3(0, 0, 3), Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4),
            trigger: boxIsTrigger, layer: 2);
        var ball = f.Sphere("ball", new Vector3(0, 0, 5), 0.5f, layer: 4);
        return (box, ball);
    }

    /// <summary>
    /// Starts 0.1 off the axis, because at x = 0 the ray would run into the edge between two faces
    /// and the normal would be ambiguous.
    /// </summary>
    private static readonly Ray Forward = new(new Vector3(0.1f, 0, 0), Vector3.UnitZ);

    [Fact]
    public void A_ray_hits_the_nearest_face_of_a_turned_box_before_a_sphere_behind_it()
    {
        using var f = new PhysicsFixture();
        var (box, ball) = Build(f);

        Assert.True(f.World.Raycast(Forward, out var hit));
        Assert.Same(box, hit.SceneObject);
        // The face from the near corner (0, 3 - √½) toward (√½, 3) runs along z = 3 - √½ + x.
        Assert.Equal(3 - Half + 0.1f, hit.Distance, 1e-5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(0.1f, 0, 3 - Half + 0.1f), hit.Point), 1e-5f);
        // The face met at x = 0.1 is the one on the +X side of the near edge, so its normal leans
        // to +X and back towards the ray.
        Assert.Equal(Half, hit.Normal.X, 1e-5f);
        Assert.Equal(-Half, hit.Normal.Z, 1e-5f);

        var all = f.World.RaycastAll(Forward);
        // RaycastAll must list the hits from near to far.
        Assert.Equal([box, ball], all.Select(h => h.SceneObject));
        // At 0.1 off centre, half the chord through a sphere of radius 0.5 is √(0.25 - 0.01),
        // about 0.49, so the ray enters at 5 - 0.49 = 4.51.
        Assert.Equal(5 - MathF.Sqrt(0.25f - 0.01f), all[1].Distance, 1e-5f);
        Assert.Equal(0, Vector3.Distance(Vector3.Normalize(new Vector3(0.1f, 0, -MathF.Sqrt(0.24f))), all[1].Normal), 1e-5f);

        // The static helpers reach the same world through the current app.
        Assert.True(Queries.Raycast(Forward, out var again));
        Assert.Same(box, again.SceneObject);
    }

    [Theory]
    [InlineData(Queries.AllLayers, false, float.MaxValue, "box")]
    [InlineData(1 << 4, false, float.MaxValue, "ball")]
    [InlineData(1 << 2, false, float.MaxValue, "box")]
    [InlineData(1 << 3, false, float.MaxValue, null)]
    [InlineData(Queries.AllLayers, true, float.MaxValue, "box")]
    [InlineData(Queries.AllLayers, true, 2f, null)]
    [InlineData(Queries.AllLayers, false, 4.6f, "box")]
    public void A_ray_keeps_to_its_layers_its_length_and_its_choice_of_triggers(int mask, bool boxIsTrigger,
        float length, string? expected)
    {
        using var f = new PhysicsFixture();
        Build(f, boxIsTrigger);

        // No trigger argument is given here, so this call also pins the default: a trigger box is
        // expected as a hit.
        var hitsAny = f.World.Raycast(Forward, out var hit, length, mask);
        var solidOnly = f.World.Raycast(Forward, out var solid, length, mask, includeTriggers: false);

        Assert.Equal(expected, hitsAny ? hit.SceneObject.Name : null);
        // A solid-only ray goes through a trigger box and reaches the ball at 4.51 if it is long
        // enough. With length 2 both answers are null, as the box only begins at about 2.39.
        var expectedSolid = boxIsTrigger && expected == "box" ? (length > 4.6f ? "ball" : null) : expected;
        Assert.Equal(expectedSolid, solidOnly ? solid.SceneObject.Name : null);
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_passes_out_of_it_and_a_disabled_collider_is_not_hit()
    {
        using var f = new PhysicsFixture();
        var (_, ball) = Build(f);

        // The ray starts at the centre of the box, which is skipped, so the ball behind it is the
        // hit.
        Assert.True(f.World.Raycast(new Ray(new Vector3(0, 0, 3), Vector3.UnitZ), out var hit));
        Assert.Same(ball, hit.SceneObject);

        ball.GetComponent<SphereCollider>()!.Enabled = false;
        Assert.False(f.World.Raycast(new Ray(new Vector3(0, 0, 4), Vector3.UnitZ), out _));
        // Disabling only takes the collider out of the world's queries; asked directly, it still
        // works out its shape. From z = 4 to the front of the ball at 4.5 is 0.5.
        Assert.True(ball.GetComponent<SphereCollider>()!.Raycast(new Ray(new Vector3(0, 0, 4), Vector3.UnitZ), out hit));
        Assert.Equal(0.5f, hit.Distance, 1e-5f);
    }

    [Fact]
    public void Overlap_sphere_finds_the_shapes_it_touches_by_their_true_shape()
    {
        using var f = new PhysicsFixture();
        var (box, ball) = Build(f);

        // The box's far corner at z = 3.71 is 0.29 away and the ball's front at 4.5 is 0.5 away,
        // both within 0.75.
        Assert.Equal([box, ball], f.World.OverlapSphere(new Vector3(0, 0, 4), 0.75f).Select(c => c.SceneObject));
        // Inside the box's world bounds but off its turned faces.
        Assert.Empty(f.World.OverlapSphere(new Vector3(0.6f, 0, 2.4f), 0.1f));
        Assert.Equal([ball], f.World.OverlapSphere(new Vector3(0, 0, 4), 0.75f, 1 << 4).Select(c => c.SceneObject));
    }

    [Fact]
    public void World_shapes_follow_their_transform_scale_and_turn()
    {
        using var f = new PhysicsFixture();
        var parent = f.App.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(1, 3, 2);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var sphere = f.App.CreateObject("sphere", parent.Transform).Add(new SphereCollider { Radius = 0.5f });
        var box = f.App.CreateObject("box", parent.Transform).Add(new BoxCollider { Size = new Vector3(2, 1, 1) });

        // A sphere cannot stretch, so its radius takes the largest scale of the three: 0.5 * 3 =
        // 1.5.
        Assert.Equal(1.5f, sphere.WorldRadius);
        Assert.Equal(new Vector3(3, 3, 3), sphere.Bounds.Size);
        // Size (2, 1, 1) scaled to (2, 3, 2), then a quarter turn about Y swaps X and Z.
        var size = box.Bounds.Size;
        Assert.Equal(2, size.X, 1e-5f);
        Assert.Equal(3, size.Y, 1e-5f);
        Assert.Equal(2, size.Z, 1e-5f);

        parent.Transform.Position = new Vector3(5, 0, 0);
        // The new place must show at once, without a step.
        Assert.Equal(new Vector3(5, 0, 0), box.Bounds.Center);
    }

    [Fact]
    public void Bounds_grow_to_take_in_others_and_test_points_and_boxes_inclusively()
    {
        var a = new Bounds(Vector3.Zero, new Vector3(2));
        // The added box spans 2.5 to 3.5 on X and only ±0.5 on Y and Z, so just the upper X limit
        // moves.
        a.Encapsulate(new Bounds(new Vector3(3, 0, 0), Vector3.One));
        Assert.Equal(new Vector3(-1, -1, -1), a.Min);
        Assert.Equal(new Vector3(3.5f, 1, 1), a.Max);
        Assert.True(a.Contains(new Vector3(3.5f, 1, -1)));
        Assert.False(a.Contains(new Vector3(3.6f, 0, 0)));
        // This box starts at x = 3.5 and y = 1 and so shares only an edge with a, which counts as
        // meeting; the next one starts at 3.6 and misses.
        Assert.True(a.Intersects(new Bounds(new Vector3(4, 1.5f, 0), Vector3.One)));
        Assert.False(a.Intersects(new Bounds(new Vector3(4.1f, 0, 0), Vector3.One)));
    }
}
