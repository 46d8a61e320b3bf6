namespace Rollgate.Engine.Cameras;

/// <summary>A hand-over between two virtual cameras; a duration of 0 (or less) is a cut.</summary>
public readonly record struct CameraBlend(float Duration, BlendStyle Style = BlendStyle.EaseInOut)
{
    public static CameraBlend Cut => new(0);

    /// <summary>The share of the way from one camera to the other at <paramref name="t"/> of the blend's time.</summary>
    public float Weight(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return Style == BlendStyle.Linear ? t : t * t * (3 - 2 * t);
    }
}
