namespace Rollgate.Engine.Skeletal;

/// <summary>An event key of an animation: raised when the animation's time passes <see cref="Time"/>. The same object
/// is handed out each time, so that raising it costs nothing.</summary>
public sealed class SkeletonEvent(EventData data, float time)
{
    public EventData Data { get; } = data;

    public string Name => Data.Name;

    /// <summary>Seconds into the animation.</summary>
    public float Time { get; } = time;

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }

    public override string ToString() => $"{Name} at {Time:0.###}";
}
