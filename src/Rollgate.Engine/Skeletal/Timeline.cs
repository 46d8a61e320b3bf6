namespace Rollgate.Engine.Skeletal;

/// <summary>Keys of one property of one bone or slot. Before its first key a timeline holds the first key's value,
/// after its last the last one's.</summary>
internal abstract class Timeline(TimelineProperty property, int target, float[] times)
{
    protected readonly float[] times = times;

    public TimelineProperty Property { get; } = property;

    /// <summary>The bone's or the slot's index.</summary>
    public int Target { get; } = target;

    public float LastTime => times[^1];

    /// <summary>Bones first, three properties each, then slots, two each: one number per animated property.</summary>
    public int PropertyId(int boneCount) => Property switch
    {
        TimelineProperty.Rotate => Target * 3,
        TimelineProperty.Translate => Target * 3 + 1,
        TimelineProperty.Scale => Target * 3 + 2,
        TimelineProperty.Attachment => boneCount * 3 + Target * 2,
        _ => boneCount * 3 + Target * 2 + 1,
    };

    /// <summary>Moves the property from where it stands towards its value at <paramref name="time"/>:
    /// all the way at an <paramref name="alpha"/> of 1.</summary>
    public abstract void Apply(Skeleton skeleton, float time, float alpha);

    /// <summary>The last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    protected int KeyAt(float time)
    {
        if (time < times[0]) return -1;
        int low = 0, high = times.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) >> 1;
            if (times[mid] <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }
}
