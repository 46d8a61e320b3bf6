namespace Rollgate.Engine.Cameras;

/// <summary>
/// A wobble that a virtual camera adds to its view: smooth gradient noise on each axis, scaled by the camera's
/// amplitude gain and run faster or slower by its frequency gain. Offsets are in the camera's own axes.
/// </summary>
public sealed class NoiseProfile
{
    /// <summary>A short, lively shake for crashes and hits; the gains set how hard and how fast.</summary>
    public static NoiseProfile Shake { get; } = new()
    {
        PositionAmplitude = new Vector3(0.12f, 0.12f, 0.05f),
        RotationAmplitude = new Vector3(0.8f, 0.8f, 0.4f),
        Frequency = 9,
    };

    /// <summary>The largest shift along the camera's right, up and forward axes, in world units at gain 1.</summary>
    public Vector3 PositionAmplitude { get; init; }

    /// <summary>The largest turn about the camera's right, up and forward axes, in degrees at gain 1.</summary>
    public Vector3 RotationAmplitude { get; init; }

    /// <summary>Roughly how many swings a second at frequency gain 1.</summary>
    public float Frequency { get; init; } = 1;

    /// <summary>The shift and turn at noise time <paramref name="time"/> (seconds run at the frequency gain).</summary>
    public (Vector3 Shift, Quaternion Turn) Sample(float time, float amplitudeGain)
    {
        if (amplitudeGain == 0) return (Vector3.Zero, Quaternion.Identity);
        var x = time * Frequency;
        var shift = new Vector3(Noise(x + 11.3f), Noise(x + 37.9f), Noise(x + 71.1f)) * PositionAmplitude;
        var turn = new Vector3(Noise(x + 103.7f), Noise(x + 149.3f), Noise(x + 197.9f)) * RotationAmplitude;
        turn *= amplitudeGain * Scenes.Angles.Deg2Rad;
        return (shift * amplitudeGain, Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z));
    }

    /// <summary>One-dimensional gradient noise in about [-1, 1]: smooth, 0 at whole numbers, the same for the same input.</summary>
    private static float Noise(float x)
    {
        var i = (int)MathF.Floor(x);
        var f = x - i;
        var fade = f * f * f * (f * (f * 6 - 15) + 10);
        var a = Gradient(i) * f;
        var b = Gradient(i + 1) * (f - 1);
        return 2 * (a + (b - a) * fade);
    }

    private static float Gradient(int i)
    {
        var h = (uint)i * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return h / (float)uint.MaxValue * 2 - 1;
    }
}
