using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Utility;

/// <summary>
/// Caps a body's speed at every physics step, keeping its direction. The cap can be changed for good or for a
/// while; a temporary cap gives way to the first one after its duration of real time, counted from the latest call.
/// </summary>
public sealed class RigidbodyVelocityLimiter : Component
{
    public float maxVelocity = 100;

    /// <summary>The body limited; the body on the same object when none is set.</summary>
    public Rigidbody? rigidbody;

    private float currMaxVelocity;
    private float initialSpeedLimit;
    private Routine? tempVelocityRoutine;

    /// <summary>The limit in force.</summary>
    public float CurrentLimit => currMaxVelocity;

    public void OverrideMaxVelocity(float newMax) => currMaxVelocity = newMax;

    public void RestoreInitialLimit() => currMaxVelocity = initialSpeedLimit;

    public void TemporarilyOverrideMaxVelocity(float newMax, float duration)
    {
        currMaxVelocity = newMax;
        StopRoutine(tempVelocityRoutine);
        tempVelocityRoutine = StartRoutine(RestoreInitialVelocityRoutine(duration));
    }

    protected override void OnCreated()
    {
        rigidbody ??= GetComponent<Rigidbody>();
        currMaxVelocity = initialSpeedLimit = maxVelocity;
    }

    protected override void OnPhysicsStep()
    {
        if (!rigidbody.Exists()) return;
        var v = rigidbody.Velocity;
        if (v.Length() > currMaxVelocity) rigidbody.Velocity = Vector3.Normalize(v) * currMaxVelocity;
    }

    private IEnumerator<Wait> RestoreInitialVelocityRoutine(float duration)
    {
        yield return Wait.RealSeconds(duration);
        currMaxVelocity = initialSpeedLimit;
    }
}
