using Rollgate.Engine.Physics;

namespace Rollgate.Tests.Engine.Physics;

public sealed class DeterminismTests
{
    /// <summary>Balls fall onto a tilted board, roll into each other and through a trigger, for three seconds
    /// of game time stepped at <paramref name="fps"/>; the answer is every position, velocity and callback.</summary>
    private static List<string> Play(int fps)
    {
        using var f = new PhysicsFixture();
        f.Box("board", new Vector3(0, -0.5f, 0), new Vector3(12, 1, 4), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.15f));
        var gate = PhysicsFixture.Record(f.Box("gate", new Vector3(-2, 0.5f, 0), new Vector3(0.5f, 1, 4), trigger: true));
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 4; i++)
        {
            var ball = f.Sphere("ball" + i, new Vector3(2 - i * 1.1f, 1 + i * 0.3f, (i % 2) * 0.2f), 0.3f);
            var body = PhysicsFixture.Body(ball, velocity: new Vector3(i == 3 ? 3 : 0, 0, 0), gravity: true);
            body.Mass = 1 + i;
            body.Drag = 0.1f;
            bodies.Add(body);
        }
        for (var i = 0; i < 3 * fps; i++) f.App.Step(1f / fps);

        var result = new List<string>(gate.Events);
        foreach (var body in bodies) result.Add($"{body.Name} {body.Transform.Position} {body.Velocity}");
        return result;
    }

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void The_same_scene_ends_the_same_at_any_frame_rate(int fps)
    {
        var reference = Play(60);
        Assert.Contains("trigger enter ball0", reference);
        Assert.Equal(reference, Play(fps));
    }
}
