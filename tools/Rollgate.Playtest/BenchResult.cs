namespace Rollgate.Playtest;

/// <summary>What <c>bench</c> prints: times in milliseconds, counts per frame.</summary>
/// <param name="GalleryOpenMs">Null while the game has no gallery to open.</param>
public sealed record BenchResult(
    double EmptyFrameMs,
    double FrameMs,
    double FrameP99Ms,
    double StepMs,
    int Triangles,
    int DrawCalls,
    long AllocatedBytesPerFrame,
    double LevelLoadMs,
    double? GalleryOpenMs);
