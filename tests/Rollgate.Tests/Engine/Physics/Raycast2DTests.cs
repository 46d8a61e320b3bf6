/*
 * Checks flat ray casts against circles and a turned box: the nearest hit, its distance and
 * normal, and the limits set by layer mask, length and inactive objects.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Physics;

public sealed class Raycast2DTests
{
    [Fact]
    public void A_flat_ray_finds_the_nearest_circle_or_turned_box_in_its_layers()
    {
        using var app = new App();
        var circle = app.CreateObject("circle");
        // Z plays no part in a flat cast, so the circle is found on the X axis despite its depth
        // of 3.
        circle.Transform.Position = new Vector3(5, 0, 3);
        circle.Add(new CircleCollider2D { Radius = 1 });
        var box = app.CreateObject("box");
        box.Transform.Position = new Vector3(0, 4, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        box.Add(new BoxCollider2D { Size = new Vector2(2, 2) });
        var hidden = app.CreateObject("hidden");
        hidden.Layer = 3;
        hidden.Transform.Position = new Vector3(2, 0, 0);
        hidden.Add(new CircleCollider2D());
        var world = PhysicsWorld2D.Of(app);

        // The mask leaves out only layer 3, so the ray passes the hidden circle at x = 2 and meets
        // the other at 5 - 1 = 4.
        Assert.True(world.Raycast(Vector2.Zero, Vector2.UnitX, out var hit, layerMask: ~(1 << 3)));
        Assert.Same(circle, hit.Collider.SceneObject);
        Assert.Equal(4, hit.Distance, 4);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        Assert.True(world.Raycast(Vector2.Zero, Vector2.UnitX, out hit));
        Assert.Same(hidden, hit.Collider.SceneObject);

        // The box stands on a corner: its lowest point is √2 below its centre.
        Assert.True(world.Raycast(Vector2.Zero, Vector2.UnitY, out hit));
        Assert.Equal(4 - MathF.Sqrt(2), hit.Distance, 3);
        // The lowest corner is at 4 - √2, about 2.59, beyond a length of 2.
        Assert.False(world.Raycast(Vector2.Zero, Vector2.UnitY, out _, maxDistance: 2));
        // A ray from the circle's own centre does not hit it on the way out.
        Assert.False(world.Raycast(new Vector2(5, 0), Vector2.UnitX, out _, layerMask: 1));

        circle.SetActive(false);
        // Deactivating takes effect at once, with no step run; the mask of 1 keeps layer 3 out.
        Assert.False(world.Raycast(new Vector2(0, 0), Vector2.UnitX, out _, layerMask: 1));
    }
}
