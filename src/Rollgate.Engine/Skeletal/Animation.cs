namespace Rollgate.Engine.Skeletal;

/// <summary>
/// Keyed changes of bones and slots over time, and the events raised on the way. It lasts until its last key.
/// Properties it does not key are left as they stand.
/// </summary>
public sealed class Animation
{
    private readonly Timeline[] timelines;
    private readonly bool[] keyed;
    private readonly int boneCount;

    internal Animation(string name, Timeline[] timelines, SkeletonEvent[] events, int boneCount, int propertyCount)
    {
        Name = name;
        this.timelines = timelines;
        this.boneCount = boneCount;
        Events = events;
        keyed = new bool[propertyCount];
        var duration = 0f;
        foreach (var t in timelines)
        {
            keyed[t.PropertyId(boneCount)] = true;
            duration = Math.Max(duration, t.LastTime);
        }
        foreach (var e in events) duration = Math.Max(duration, e.Time);
        Duration = duration;
    }

    /// <summary>Keys nothing and lasts no time: what a track mixes to when it lets go.</summary>
    public static Animation Empty { get; } = new("<empty>", [], [], 0, 0);

    public string Name { get; }

    /// <summary>Seconds, up to the last key or event.</summary>
    public float Duration { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> Events { get; }

    internal Timeline[] Timelines => timelines;

    /// <summary>Poses <paramref name="skeleton"/> as this animation stands <paramref name="time"/> seconds in, blended
    /// over the current pose by <paramref name="alpha"/>. World transforms are not updated.</summary>
    public void Apply(Skeleton skeleton, float time, bool loop, float alpha = 1)
    {
        if (loop && Duration > 0) time %= Duration;
        foreach (var t in timelines) t.Apply(skeleton, time, alpha);
    }

    /// <summary>Whether this animation keys the property numbered as <see cref="Timeline.PropertyId"/> numbers them.</summary>
    internal bool Keys(int propertyId) => (uint)propertyId < (uint)keyed.Length && keyed[propertyId];

    /// <summary>
    /// Applies this animation as it mixes out into <paramref name="into"/>, which will be applied over it at the mix's
    /// share. What both key is laid down whole, so that the later blend runs from this value to the new one; what
    /// only this keys fades by <paramref name="remaining"/>, the share of the mix still to go.
    /// </summary>
    internal void ApplyMixingOut(Skeleton skeleton, float time, float alpha, Animation into, float remaining,
        bool attachments)
    {
        foreach (var t in timelines)
        {
            if (t.Property == TimelineProperty.Attachment && !attachments) continue;
            t.Apply(skeleton, time, into.Keys(t.PropertyId(boneCount)) ? alpha : alpha * remaining);
        }
    }

    public override string ToString() => Name;
}
