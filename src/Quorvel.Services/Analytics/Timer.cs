namespace Quorvel.Analytics;

/// <summary>Real seconds since a shared event started it; shared by every field and definition of one manager
/// that names its key.</summary>
public sealed class Timer
{
    public bool started;
    public float startValue;

    public float GetElapsedTime(float now) => started ? now - startValue : 0;

    public void Start(float now)
    {
        started = true;
        startValue = now;
    }

    public void Reset() => started = false;
}
