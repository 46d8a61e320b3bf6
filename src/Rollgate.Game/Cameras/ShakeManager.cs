using Rollgate.Engine.Cameras;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Cameras;

/// <summary>
/// Plays shake presets on the noise of the virtual camera it sits on. A preset holds its gains for its duration
/// and then cools down; a request during either is dropped, not queued. Paused game time holds both.
/// </summary>
public sealed class ShakeManager : Component
{
    private VirtualCamera? _virtualCamera;
    private VirtualCamera? _cameraNoise;
    public List<CameraShakeData> cameraShakeDatas = [];
    private bool shakeStarted;

    /// <summary>Plays the preset at <paramref name="index"/>, unless one is playing or cooling down.</summary>
    public void StartShake(int index)
    {
        if (shakeStarted) return;
        StartRoutine(Shake(cameraShakeDatas[index]));
    }

    /// <summary>Silences the noise at once.</summary>
    internal void Stop() => SetGains(0, 0);

    protected override void OnCreated()
    {
        _virtualCamera = GetComponent<VirtualCamera>();
        // The noise is the camera's own wobble; a camera without a profile has none to drive.
        _cameraNoise = _virtualCamera?.Noise is not null ? _virtualCamera : null;
    }

    private IEnumerator<Wait> Shake(CameraShakeData data)
    {
        shakeStarted = true;
        SetGains(data.amplitudeGain, data.frequencyGain);
        yield return Wait.Seconds(data.duration);
        SetGains(0, 0);
        yield return Wait.Seconds(data.cooldown);
        shakeStarted = false;
    }

    private void SetGains(float amplitude, float frequency)
    {
        if (_cameraNoise is null) return;
        _cameraNoise.NoiseAmplitudeGain = amplitude;
        _cameraNoise.NoiseFrequencyGain = frequency;
    }
}
