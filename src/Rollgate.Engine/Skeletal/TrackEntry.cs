namespace Rollgate.Engine.Skeletal;

/// <summary>
/// One animation played on a track of an <see cref="AnimationState"/>: its time, speed and weight, the mix that
/// brings it in, and what it tells: <see cref="Start"/> as it becomes the track's current entry, <see cref="Event"/>
/// for each event key it passes, <see cref="Complete"/> each time it reaches its end (every loop), and
/// <see cref="End"/> once, when it will not be applied again. An entry that is dropped from the queue before it starts
/// tells nothing.
/// </summary>
public sealed class TrackEntry
{
    private float timeScale = 1;

    internal TrackEntry(int track, Animation animation, bool loop, float delay)
    {
        TrackIndex = track;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    public int TrackIndex { get; }

    public Animation Animation { get; }

    public bool Loop { get; set; }

    /// <summary>For a queued entry: seconds after the entry before it has played once through (its first loop, if it
    /// loops) at which this one starts; negative starts it that much earlier, so that the mix is over as the entry
    /// before ends. On an empty track: seconds from the moment it was queued.</summary>
    public float Delay { get; }

    /// <summary>Seconds played, times <see cref="TimeScale"/>; it keeps counting past the end.</summary>
    public float TrackTime { get; set; }

    /// <summary>Speed of this entry on top of the state's own; 0 holds it.</summary>
    public float TimeScale { get => timeScale; set => timeScale = Math.Max(0, value); }

    /// <summary>How much of this entry's pose lies over the tracks below (or the setup pose on track 0).</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Seconds over which this entry blends in over the one it replaced; set it before the next update to
    /// change what the state chose.</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of the mix so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>The entry this one is blending in over, until the mix is done.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>Where in the animation the entry stands: wrapped when it loops, held at the end when it does not.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0) return 0;
            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>Whether the entry has played through at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal bool Completed { get; set; }

    /// <summary>Whether time has moved this entry yet, so that an event at its very start is raised once.</summary>
    internal bool Advanced { get; set; }

    internal bool Ended { get; set; }

    internal void Tell(NoticeKind kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case NoticeKind.Start: Start?.Invoke(this); break;
            case NoticeKind.Event: Event?.Invoke(this, e!); break;
            case NoticeKind.Complete: Complete?.Invoke(this); break;
            case NoticeKind.End: End?.Invoke(this); break;
        }
    }

    public override string ToString() => $"{TrackIndex}: {Animation.Name}";
}
