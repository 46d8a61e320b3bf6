namespace Rollgate.Playtest;

/// <summary>What <c>bench</c> prints: times in milliseconds, counts per frame.</summary>
/// <param name="LevelLoadMs">The longest frame of a level's load after a win.</param>
/// <param name="GalleryOpenMs">The longest frame from the press on the ball button until the gallery has settled.</param>
/// <param name="LevelLoadFrames">The load's longest frame in ordinary frames: <paramref name="FrameMs"/>.</param>
/// <param name="GalleryOpenFrames">The opening's longest frame in ordinary frames.</param>
/// <param name="SessionFrameMs">The median frame of a player's session in a fresh process (<see cref="BenchSession"/>).</param>
/// <param name="SessionWorstFrameMs">The session's longest frame, its first aside.</param>
/// <param name="SessionWorstFrames">That frame in median frames of the session.</param>
/// <param name="SessionWorstDoing">What the session was doing then.</param>
public sealed record BenchResult(
    double EmptyFrameMs,
    double FrameMs,
    double FrameP99Ms,
    double StepMs,
    int Triangles,
    int DrawCalls,
    long AllocatedBytesPerFrame,
    double LevelLoadMs,
    double GalleryOpenMs,
    double LevelLoadFrames,
    double GalleryOpenFrames,
    double SessionFrameMs,
    double SessionWorstFrameMs,
    double SessionWorstFrames,
    string SessionWorstDoing);
