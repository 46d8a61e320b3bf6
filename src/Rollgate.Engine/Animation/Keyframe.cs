namespace Rollgate.Engine.Animation;

/// <summary>A value a track passes through at a time, in seconds from the start of its clip. A float track keeps
/// its value in <see cref="Vector3.X"/>.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
