namespace Rollgate.Engine.Skeletal;

/// <summary>What a track entry tells its listeners.</summary>
internal enum NoticeKind
{
    Start,
    Event,
    Complete,
    End,
}
