using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Swells and shrinks its object about its normal size while on. The pulse runs on real time, so it goes on
/// through a pause; <see cref="DoPulsations"/> ends it after a count of pulses of game time.
/// </summary>
public sealed class PulsingObject : Component
{
    public float pulseIntensity = 0.1f;
    public float pulseFrequency = 1;

    private float time;

    public void Play() => Enabled = true;

    public void Stop()
    {
        Enabled = false;
        Transform.LocalScale = Vector3.One;
        time = 0;
    }

    /// <summary>Pulses now and stops after <paramref name="count"/> pulses' worth of game time.</summary>
    public void DoPulsations(int count)
    {
        if (pulseFrequency <= 0) return;
        Enabled = true;
        Invoke(Stop, count / pulseFrequency);
    }

    protected override void OnEveryFrame()
    {
        time += Time.UnscaledDeltaTime;
        Transform.LocalScale = Vector3.One * (1 + pulseIntensity * MathF.Sin(time * pulseFrequency * 2 * 3.1415927f));
    }
}
