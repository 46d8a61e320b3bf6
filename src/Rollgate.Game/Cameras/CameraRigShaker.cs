using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Cameras;

/// <summary>
/// Swells the noise of the virtual camera it sits on and lets it fade: a full shake and a light one, half as
/// strong and half as long. A new shake does not stop one still playing; both write the gain until they end.
/// Without a virtual camera that has noise it switches itself off.
/// </summary>
public sealed class CameraRigShaker : Component
{
    private float shakeIntensity = 1;
    private float shakeDuration = 0.5f;
    private VirtualCamera? perlin;

    /// <summary>The peak amplitude gain of a full shake.</summary>
    public float ShakeIntensity { get => shakeIntensity; set => shakeIntensity = value; }

    /// <summary>The length of a full shake, in seconds.</summary>
    public float ShakeDuration { get => shakeDuration; set => shakeDuration = value; }

    public void Shake() => Play(shakeIntensity, shakeDuration * 0.5f);

    public void ShakeLight() => Play(shakeIntensity * 0.5f, shakeDuration * 0.25f);

    protected override void OnActivated()
    {
        if (GetComponent<VirtualCamera>() is { Noise: not null } camera)
        {
            perlin = camera;
            perlin.NoiseAmplitudeGain = 0;
        }
        else Enabled = false;
    }

    private void Play(float peak, float step)
    {
        if (perlin is not { } noise) return;
        Tween.Sequence()
            .Append(Tween.To(() => noise.NoiseAmplitudeGain, g => noise.NoiseAmplitudeGain = g, peak, step))
            .Append(Tween.To(() => noise.NoiseAmplitudeGain, g => noise.NoiseAmplitudeGain = g, 0, step))
            .SetTarget(noise);
    }
}
