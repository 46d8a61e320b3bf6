using Quorvel.Utility;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Economy;

/// <summary>
/// A hop to one side in a random direction while the drop grows in, a little shorter and slower at random, and
/// stopping short of a wall it would hit. The hop lies in the ground plane, or in the screen's plane for flat drops.
/// </summary>
public sealed class QV_DropAnimationBounce : QV_DropAnimation
{
    public enum SpaceDimensions { _2D = 0, _3D = 1 }

    public SpaceDimensions movementSpace = SpaceDimensions._3D;
    public Curve bounceCurve = new(new CurveKey(0, 0, 0, 4), new CurveKey(0.5f, 1), new CurveKey(1, 0, -4, 0));
    public float bounceHeight = 0.2f;
    public float bounceDuration = 0.5f;
    public float sideMovement = 0.5f;
    public float growthDuration = 0.2f;
    public float randomness = 0.2f;
    public bool avoidCollisions = true;
    public SpaceDimensions physicsMode = SpaceDimensions._3D;
    public int collisionMask = ~(1 << 31);
    public float collisionRadius = 0.5f;

    public override IEnumerator<Wait> Routine(Component caller, QV_Drop arg, bool unscaledTime)
    {
        var random = caller.App.Random;
        var clock = caller.Time;
        var start = arg.Transform.Position;
        var flat = QV_Utility.RandomOnUnitCircle();
        var direction = (movementSpace == SpaceDimensions._3D ? flat.ToXZ() : new Vector3(flat, 0)) *
            (1 - random.Value * randomness);
        var distance = sideMovement;
        if (avoidCollisions && Blocked(caller.App, start, direction, out var hit)) distance = hit - collisionRadius;
        var end = start + direction * distance;
        var pace = 1 - random.Value * randomness;
        var speed = pace / bounceDuration;
        var growth = pace / growthDuration;
        var t = 0f;
        while (true)
        {
            t += (unscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * speed;
            var s = Math.Clamp(t, 0, 1);
            var along = s * s * (3 - 2 * s);
            arg.Transform.Position = start + (end - start) * along + new Vector3(0, bounceHeight * bounceCurve.Evaluate(t), 0);
            arg.Transform.LocalScale = new Vector3(Math.Clamp(t * growth, 0, 1));
            if (t >= 1) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>How far along the hop's line a wall stands, measured on the ground (or across, for flat physics).</summary>
    private bool Blocked(App app, Vector3 start, Vector3 direction, out float distance)
    {
        distance = 0;
        var length = sideMovement + collisionRadius;
        if (physicsMode == SpaceDimensions._3D)
        {
            if (!PhysicsWorld.Of(app).Raycast(new Ray(start, direction), out var hit, length, collisionMask)) return false;
            distance = Vector2.Distance(start.XZ(), hit.Point.XZ());
            return true;
        }
        if (!PhysicsWorld2D.Of(app).Raycast(new Vector2(start.X, start.Y), new Vector2(direction.X, direction.Y),
                out var flatHit, length, collisionMask)) return false;
        distance = MathF.Abs(flatHit.Point.X - start.X);
        return true;
    }
}
