using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Cameras;

/// <summary>
/// Shakes its own object's position. A shake during a shake first ends the running one, which leaves the object
/// where it started, so shakes never drift. Put it on an object that nothing else places every frame, such as
/// the main virtual camera's follow target.
/// </summary>
public sealed class CameraShake : Component
{
    public float shakeDuration;
    public Ease shakeEase;
    public Vector3 shakeStrenght;
    public int vibrato;

    /// <summary>How far, in degrees, each jump may turn away from straight back.</summary>
    public float randomness;

    public void Shake()
    {
        Transform.DoComplete(withCallbacks: false);
        Transform.DoShakePosition(shakeDuration, shakeStrenght, vibrato, randomness, snapping: false, fadeOut: true)
            .SetEase(shakeEase);
    }
}
