using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>Hands this object's physics contacts to code: when one begins, at each physics step while it lasts,
/// and when it ends.</summary>
public sealed class PhysicsCollisionCallbacks : Component
{
    public Action<Collision>? OnContactEnterCallback;
    public Action<Collision>? OnContactStayCallback;
    public Action<Collision>? OnContactExitCallback;

    protected override void OnCollisionEnter(Collision collision) => OnContactEnterCallback?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => OnContactStayCallback?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => OnContactExitCallback?.Invoke(collision);
}
