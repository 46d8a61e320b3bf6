/*
 * Checks how Transform combines local and parent placement, and that Angles converts between Euler
 * degrees and quaternions without changing the turn. Vectors are compared by distance and
 * quaternions by dot product, because float rounding rules out exact equality.
 */
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Scenes;

public sealed class TransformTests
{
    [Fact]
    public void A_child_turns_by_its_own_rotation_first_then_its_parents_as_the_world_matrix_does()
    {
        using var app = new App();
        var parent = app.CreateObject("parent");
        parent.Transform.LocalRotation = Angles.FromEuler(0, 90, 0);
        var child = app.CreateObject("child", parent.Transform);
        child.Transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        var byMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.Transform.WorldMatrix));
        Assert.True(Vector3.Distance(byMatrix, child.Transform.Forward) < 1e-5f, $"{byMatrix} vs {child.Transform.Forward}");
        // The child's 90° about X takes +Z to -Y, and the parent's turn about Y leaves that alone.
        // In the opposite order the result would lie along the X axis.
        Assert.True(Vector3.Distance(new Vector3(0, -1, 0), child.Transform.Forward) < 1e-5f);
        // Rotation is the world rotation, so setting identity has to cancel the parent's 90° in
        // the local one.
        child.Transform.Rotation = Quaternion.Identity;
        Assert.True(Vector3.Distance(Vector3.UnitZ, child.Transform.Forward) < 1e-5f);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(60, 31, 0)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Angles.FromEuler(Angles.ToEuler(Angles.FromEuler(x, y, z)));
        // A quaternion and its negative are the same turn, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(back, Angles.FromEuler(x, y, z))) > 0.99999f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        using var app = new App();
        var a = app.CreateObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.LocalRotation = Angles.FromEuler(0, 90, 0);
        var b = app.CreateObject("b");
        b.Transform.Position = new Vector3(5, 0, 0);
        b.Transform.SetParent(a.Transform);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), b.Transform.Position) < 1e-5f);
    }
}
