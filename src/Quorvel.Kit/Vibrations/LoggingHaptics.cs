using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Quorvel.Vibrations;

/// <summary>The desktop's haptics: a desk does not shake, so each request is only written to the log.</summary>
public sealed class LoggingHaptics(Log log) : IHaptics
{
    /// <summary>The app's haptics: the ones put in its services, else these.</summary>
    public static IHaptics Of(App app) => app.Service<IHaptics>(static a => new LoggingHaptics(a.Log));

    public void SetHapticsActive(bool active) => log.Info($"Haptics: {(active ? "on" : "off")}");

    public void PlayPreset(HapticType type) => log.Info($"Haptics: {type}");

    public void PlayPattern(string? patternFile, HapticWaveform? waveform, HapticRumble? rumble, HapticType fallback) =>
        log.Info($"Haptics: a pattern, else {fallback}");

    public void StartContinuous(float intensity, float sharpness, float duration, HapticType fallback) =>
        log.Info($"Haptics: a buzz of {intensity:0.##} for {duration:0.##} s");

    public void StopContinuous() => log.Info("Haptics: the buzz stops");
}
