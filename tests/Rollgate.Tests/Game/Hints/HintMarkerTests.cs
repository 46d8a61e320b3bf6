/*
 * Places a hint hand in front of a camera in a bare app and follows its mesh as time is stepped.
 * In view, the mesh must slide along one straight line from its rest place out to HintMarker.Poke
 * and back; out of view it must not move.
 */
using Rollgate.Art.Sprites;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Hints;

namespace Rollgate.Tests.Game.Hints;

public sealed class HintMarkerTests
{
    [Fact]
    public void The_hand_pokes_from_its_tip_on_the_target_out_along_its_finger_and_back_while_in_view_and_rests_out_of_it()
    {
        using var app = new App();
        var hand = HintMarker.Template(new SpriteAtlas()).Instantiate(app);
        var camera = app.CreateObject("Camera");
        camera.Transform.SetPositionAndRotation(-hand.Transform.Forward * 20, hand.Transform.Rotation);
        camera.Add(new Camera());
        var shape = hand.GetComponentInChildren<MeshRenderer>()!.Transform;

        var tip = PointingHand.Tip;
        // The tip is given in fractions of the picture with Y counted downward, so Y is subtracted
        // the other way round: a tip at (0.5, 0) would put the centre at (0, -1.2, -0.3).
        var rest = new Vector3((0.5f - tip.X) * 2.4f, (tip.Y - 0.5f) * 2.4f, -0.3f);
        var away = Vector3.Normalize(rest with { Z = 0 });
        var reach = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            app.Step(1f / 30);
            var centre = hand.Transform.InverseTransformPoint(shape.Position);
            var s = Vector3.Dot(centre - rest, away);
            Assert.True(Vector3.Distance(rest + away * s, centre) < 1e-4f, $"off the finger's line: {centre}");
            Assert.True(Quaternion.Dot(hand.Transform.Rotation, shape.Rotation) > 0.99999f, "the hand keeps facing the camera");
            reach.Add(s);
        }
        Assert.InRange(reach.Min(), -1e-4f, 0.01f);
        Assert.InRange(reach.Max(), HintMarker.Poke - 0.01f, HintMarker.Poke + 1e-4f);

        // The first step after the turn may still move the hand, so its position is taken only
        // after that.
        camera.Transform.Rotation = Angles.FromEuler(0, 180, 0) * hand.Transform.Rotation;
        app.Step(1f / 30);
        var still = shape.Position;
        for (var i = 0; i < 10; i++) app.Step(1f / 30);
        Assert.Equal(still, shape.Position);
    }
}
