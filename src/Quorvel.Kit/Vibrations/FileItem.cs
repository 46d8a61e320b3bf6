namespace Quorvel.Vibrations;

/// <summary>A haptic pattern in each of the forms devices take: a pattern file's text, a waveform and a rumble.</summary>
public sealed class FileItem
{
    public string Name = "";
    public string? AHAPFile;
    public HapticWaveform? WaveFormAsset;
    public HapticRumble? RumbleWaveFormAsset;
}
