namespace Quorvel.Vibrations;

/// <summary>The device's haptics. A phone plays them; the desktop has none and only logs what it was asked
/// (<see cref="LoggingHaptics"/>). The app's services hold the one in use.</summary>
public interface IHaptics
{
    /// <summary>Switches all haptics on or off.</summary>
    void SetHapticsActive(bool active);

    void PlayPreset(HapticType type);

    /// <summary>Plays a pattern once, in whichever form the device takes, or <paramref name="fallback"/> when it
    /// takes none.</summary>
    void PlayPattern(string? patternFile, HapticWaveform? waveform, HapticRumble? rumble, HapticType fallback);

    /// <summary>A steady buzz of the given strength and sharpness (0 to 1) for <paramref name="duration"/> seconds.</summary>
    void StartContinuous(float intensity, float sharpness, float duration, HapticType fallback);

    void StopContinuous();
}
