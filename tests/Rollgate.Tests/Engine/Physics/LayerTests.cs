/*
 * Checks the layer matrix of the physics world, first by flying a ball at a trigger and a solid
 * wall on layer 8, then by reading and writing the matrix directly.
 */
namespace Rollgate.Tests.Engine.Physics;

public sealed class LayerTests
{
    [Theory]
    [InlineData(11, false)]
    [InlineData(9, true)]
    [InlineData(8, true)]
    public void Layers_set_to_ignore_each_other_meet_nothing_while_the_rest_still_meet(int ballLayer, bool meets)
    {
        using var f = new PhysicsFixture();
        // Only the pair 8 and 11 is switched off, so a ball on layer 8 still meets others on its
        // own layer.
        f.World.IgnoreLayerCollision(8, 11);
        var pocket = PhysicsFixture.Record(f.Sphere("pocket", new Vector3(1, 0, 0), 0.5f, trigger: true, layer: 8));
        var wall = PhysicsFixture.Record(f.Sphere("wall", new Vector3(3, 0, 0), 0.5f, layer: 8));
        var ball = f.Sphere("ball", Vector3.Zero, 0.25f, layer: ballLayer);
        var body = PhysicsFixture.Body(ball, velocity: new Vector3(4, 0, 0));

        f.Steps(60);

        Assert.Equal(meets, pocket.Count("trigger enter ball") == 1);
        Assert.Equal(meets, wall.Count("contact enter ball") == 1);
        // The wall has no body and stays put, so a ball that met it has bounced back along -X,
        // while an ignored one flies on.
        Assert.Equal(meets, body.Velocity.X < 0);
    }

    [Fact]
    public void The_matrix_is_symmetric_and_can_be_set_back()
    {
        using var f = new PhysicsFixture();
        Assert.False(f.World.GetIgnoreLayerCollision(3, 30));
        f.World.IgnoreLayerCollision(30, 3);
        Assert.True(f.World.GetIgnoreLayerCollision(3, 30));
        Assert.False(f.World.GetIgnoreLayerCollision(3, 3));
        f.World.IgnoreLayerCollision(3, 30, ignore: false);
        Assert.False(f.World.GetIgnoreLayerCollision(30, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.World.IgnoreLayerCollision(32, 0));
    }
}
