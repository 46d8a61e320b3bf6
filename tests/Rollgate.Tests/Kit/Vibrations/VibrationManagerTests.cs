/*
 * Checks which requests QV_VibrationManager passes on to the haptics service. The first test
 * registers a recorder as that service, steps one frame so that the manager starts, then drives it
 * through direct calls and shared events and compares the recorded calls in order. The second
 * keeps the service the app comes with and reads the log instead.
 */
using Quorvel.Vibrations;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Tests.Kit.Vibrations;

public sealed class VibrationManagerTests
{
    private sealed class Recording : IHaptics
    {
        public readonly List<string> Calls = [];

        public void SetHapticsActive(bool active) => Calls.Add("active " + active);

        public void PlayPreset(HapticType type) => Calls.Add(type.ToString());

        public void PlayPattern(string? patternFile, HapticWaveform? waveform, HapticRumble? rumble,
            HapticType fallback) => Calls.Add("pattern " + patternFile + " else " + fallback);

        public void StartContinuous(float intensity, float sharpness, float duration, HapticType fallback) =>
            Calls.Add("buzz");

        public void StopContinuous() => Calls.Add("stop");
    }

    [Fact]
    public void With_vibration_off_presets_and_patterns_are_dropped_but_the_buzz_still_starts()
    {
        using var kit = new KitApp();
        var haptics = new Recording();
        kit.App.Service<IHaptics>(_ => haptics);
        var status = new VariableAsset<bool>();
        var changed = new EventAsset<bool>();
        var request = new QV_HapticTypeEvent();
        var manager = kit.Object("haptics").Add(new QV_VibrationManager
        {
            vibrationStatus = status,
            onVibrationStatusChange = changed,
            vibrationRequest = request,
            DemoItems = [new FileItem { Name = "teleport", AHAPFile = "{}" }],
        });
        kit.Step();
        // With nothing stored, the first frame leaves vibration on.
        Assert.True(status.Value);
        request.Raise(HapticType.Success);
        manager.Teleport(0);
        // The index is past the single demo item; the call must neither throw nor reach the
        // haptics.
        manager.Teleport(5);

        status.Value = false;
        changed.Raise(false);
        // The fallback of 1 means that a 0 can only come from a value really written by the change
        // event.
        Assert.Equal(0, kit.App.Store.GetInt("vibrationON", 1));
        manager.Heavy();
        manager.Teleport(0);
        manager.StartLoop();
        manager.StopLoop();
        // Heavy and the second Teleport(0) leave no entry, while the loop's start and stop do.
        Assert.Equal(["active True", "Success", "pattern {} else LightImpact", "buzz", "stop"], haptics.Calls);
    }

    [Fact]
    public void The_desktop_haptics_only_write_to_the_log()
    {
        using var kit = new KitApp();
        var status = new VariableAsset<bool>();
        var manager = kit.Object("haptics").Add(new QV_VibrationManager { vibrationStatus = status });
        kit.Step();
        manager.Medium();
        Assert.Contains("Haptics: MediumImpact", kit.Lines(Rollgate.Engine.Platform.LogKind.Info));
    }
}
