using Rollgate.Engine.Effects;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>A hole in the track. It takes the first ball that reaches it; later balls roll over.</summary>
public sealed class PocketManager : Component
{
    public required Transform targetPosition;
    public required SphereCollider myCollider;
    public bool hasBall;
    public required ParticleEffect vfx;

    public void OnBallEnter()
    {
        hasBall = true;
        myCollider.Enabled = false;
        vfx.Play();
    }

    public void ResetPocket()
    {
        hasBall = false;
        myCollider.Enabled = true;
    }
}
