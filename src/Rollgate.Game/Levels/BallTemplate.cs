/*
 * Puts a ball together each time the template makes a copy. Parts are added in order of need:
 * follower and body first, then the movement that drives them, then the sensor that holds the
 * movement, and last the manager that holds both. Events and settings come from the kit's shared
 * assets.
 */
using Rollgate.Art.Meshes;
using Rollgate.Cannons;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;

namespace Rollgate.Levels;

/// <summary>The ball: a body that a spline follower drives, one sphere collider, and a spinning mount for its skin.</summary>
public static class BallTemplate
{
    public static readonly float Radius = BoardMetrics.BallRadius * BoardKit.ArtScale;

    /// <summary>
    /// The callback reads the kit only when a ball is made. BoardKit calls Make in its constructor
    /// before it sets Contact, so reading Contact outside the callback would capture null.
    /// </summary>
    public static Template Make(BoardKit kit) => new("Ball", root =>
    {
        var shared = kit.Shared;
        root.Tag = "Ball";
        root.Layer = BallManager.InCannonLayer;
        var follower = root.Add(new SplineFollower { ApplyRotation = true });
        var body = root.Add(new Rigidbody { UseGravity = false, Drag = 2.5f });
        var collider = root.Add(new SphereCollider { Radius = Radius });
        var mount = root.App.CreateObject("Skin", root.Transform);
        var movement = root.Add(new BallMovement
        {
            follower = follower,
            ballSpeed = shared.ballSpeed,
            onBallReachedEnd = shared.onBallFailed,
            rb = body,
            isGamePlayStarted = shared.isGameStarted,
            onBallSlidesAway = shared.onBallSlidesAway,
        });
        var sensor = root.Add(new BallSensor
        {
            ballMovement = movement,
            OnBallEnteredPocket = shared.OnBallEnteredPocket,
            onBallCollide = shared.onBallCollide,
            rb = body,
            isGamePlayStarted = shared.isGameStarted,
            vfx = kit.Contact,
        });
        // Sensor and manager refer to each other, so the sensor's side is filled in once the
        // manager exists.
        sensor.ballManager = root.Add(new BallManager
        {
            ballMovement = movement,
            ballSensor = sensor,
            sphereCollider = collider,
            onReachedEnd = shared.onBallFailed,
            failure = shared.ballFailure,
            meshParent = mount.Transform,
            galleryData = kit.Gallery,
        });
    });
}
