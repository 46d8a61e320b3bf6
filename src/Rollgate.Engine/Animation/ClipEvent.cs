namespace Rollgate.Engine.Animation;

/// <summary>A call made when the clip's playing time passes <see cref="Time"/>: once per play of a clip that plays
/// once, once per cycle of a looping one. It is handed the animator that plays the clip, so one clip can serve many.</summary>
public readonly record struct ClipEvent(float Time, Action<Animator> Callback);
