namespace Quorvel.Vibrations;

/// <summary>A pattern for game controllers' two motors: timings, and the strengths of the low and high one.</summary>
public sealed record HapticRumble(long[] Pattern, int[] LowFrequencyAmplitudes, int[] HighFrequencyAmplitudes);
