using Rollgate.Engine.SharedAssets;

namespace Rollgate.Cameras;

/// <summary>A designer's shake: the noise gains it sets, how long it holds them and how long after it no other
/// shake may start. Times are seconds of game time.</summary>
public sealed class CameraShakeData : DataAsset
{
    public float duration;
    public float cooldown;
    public float amplitudeGain;
    public float frequencyGain;
}
