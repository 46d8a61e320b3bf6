namespace Rollgate.Engine.Tweens;

/// <summary>How a rotation tween given in Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>From the current rotation to the target by the shorter arc; the angles only name the end.</summary>
    Shortest,

    /// <summary>Through the Euler angles the whole way, from the current ones to the given ones, beyond 360 degrees
    /// if the numbers say so; (0, 720, 0) turns twice.</summary>
    Full,
}
