namespace Rollgate.Engine.Timing;

/// <summary>
/// Game time, moved only by <c>App.Step</c>. Scaled time stops while <see cref="TimeScale"/> is 0;
/// real time always runs.
/// </summary>
public sealed class Clock
{
    private float timeScale = 1;

    /// <summary>Seconds of scaled time since start, as of this frame.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    /// <summary>Scaled seconds of this frame: the real frame, capped at <see cref="MaximumDeltaTime"/>, times the scale.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Real seconds since the application started, up to this frame.</summary>
    public double RealtimeSinceStartup => UnscaledTimeAsDouble;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0, value);
    }

    /// <summary>The length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>No frame counts as longer than this in scaled time, so a stall does not throw balls across the board.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the host aims for; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Frames to wait for the display's refresh; 0 is off.</summary>
    public int VSyncCount { get; set; }

    /// <summary>Whether the frame being stepped is inside a physics step.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far scaled time has run past the last physics step, as a share of a step (0 to 1), once this
    /// frame's steps are done. Things moved in the fixed step are drawn this far from their previous step's
    /// place towards their latest one.</summary>
    public float FixedStepFraction { get; internal set; }

    internal void Advance(float realSeconds)
    {
        realSeconds = Math.Max(0, realSeconds);
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        UnscaledTimeAsDouble += realSeconds;
        DeltaTime = Math.Min(realSeconds, MaximumDeltaTime) * timeScale;
        TimeAsDouble += DeltaTime;
    }
}
