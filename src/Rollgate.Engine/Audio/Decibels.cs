namespace Rollgate.Engine.Audio;

/// <summary>Levels in decibels, as the mixer speaks them; -80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silence = -80;

    public static float ToGain(float decibels) =>
        decibels <= Silence || float.IsNaN(decibels) ? 0 : MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => gain <= 1e-4f ? Silence : MathF.Max(Silence, 20 * MathF.Log10(gain));
}
