using Rollgate.Engine.Animation;
using Rollgate.Engine.Effects;
using Rollgate.Engine.Scenes;

namespace Rollgate.Cannons;

/// <summary>Plays the cannon's animations: the shot with its puff, the press and the bounce after an undo.</summary>
public sealed class CannonAnimationManager : Component
{
    public required Animator animator;
    public required ParticleEffect vfx;

    public void OnClick()
    {
        animator.SetTrigger("Shoot");
        vfx.Play();
    }

    public void OnPush() => animator.SetTrigger("Button Pressed");

    public void OnResetDone() => animator.SetTrigger("Reset");
}
