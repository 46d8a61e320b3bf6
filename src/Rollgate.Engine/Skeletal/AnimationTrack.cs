namespace Rollgate.Engine.Skeletal;

/// <summary>One track: what plays now and what waits to follow.</summary>
internal sealed class AnimationTrack
{
    public TrackEntry? Current;

    public readonly List<TrackEntry> Queue = [];

    /// <summary>Seconds the first queued entry has waited on an empty track.</summary>
    public float Waited;
}
