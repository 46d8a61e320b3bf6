namespace Rollgate.Engine.Skeletal;

/// <summary>A callback waiting to be told, so that listeners run after the state has settled and may change it.</summary>
internal readonly record struct Notice(NoticeKind Kind, TrackEntry Entry, SkeletonEvent? Event);
