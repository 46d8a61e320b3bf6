namespace Quorvel.Vibrations;

/// <summary>A vibration pattern for devices that take timings and strengths: milliseconds on and off in turn,
/// and the strength (0 to 255) of each.</summary>
public sealed record HapticWaveform(long[] Pattern, int[] Amplitudes);
