using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Vibrations;

/// <summary>
/// Plays preset haptics and pattern files on request, behind the player's vibration switch, which it stores.
/// The continuous buzz does not ask the switch.
/// </summary>
public sealed class QV_VibrationManager : Component
{
    public const string VibrationKey = "vibrationON";

    public bool showLogs;
    public required VariableAsset<bool> vibrationStatus;
    public float loopInstensity = 0.2f;
    public float loopSharpness = 0.75f;
    public float loopDuration = 1;
    public EventAsset<bool>? onVibrationStatusChange;
    public QV_HapticTypeEvent? vibrationRequest;
    public List<FileItem> DemoItems = [];

    /// <summary>The app's haptics when none are given.</summary>
    public IHaptics? haptics;

    private IHaptics Haptics => haptics ??= LoggingHaptics.Of(App);

    public void Save() => App.Store.SetInt(VibrationKey, vibrationStatus.Value ? 1 : 0);

    public void StartVibration(HapticType type)
    {
        if (!vibrationStatus.Value) return;
        Haptics.PlayPreset(type);
        if (showLogs) App.Log.Info($"<color=#ffb8e0>Vibration {type}</color>");
    }

    public void Selection() => StartVibration(HapticType.Selection);

    public void Success() => StartVibration(HapticType.Success);

    public void Warning() => StartVibration(HapticType.Warning);

    public void Failure() => StartVibration(HapticType.Failure);

    public void Light() => StartVibration(HapticType.LightImpact);

    public void Medium() => StartVibration(HapticType.MediumImpact);

    public void Heavy() => StartVibration(HapticType.HeavyImpact);

    public void Rigid() => StartVibration(HapticType.RigidImpact);

    public void Soft() => StartVibration(HapticType.SoftImpact);

    public void Custom(HapticType type) => StartVibration(type);

    /// <summary>Plays pattern <paramref name="index"/> of <see cref="DemoItems"/> once, with a light tap where
    /// the device takes no pattern.</summary>
    public void Teleport(int index)
    {
        if (!vibrationStatus.Value || index < 0 || index >= DemoItems.Count) return;
        var item = DemoItems[index];
        Haptics.PlayPattern(item.AHAPFile, item.WaveFormAsset, item.RumbleWaveFormAsset, HapticType.LightImpact);
    }

    public void StartLoop() => CustomLoop(loopInstensity, loopSharpness, loopDuration);

    public void CustomLoop(float intensity, float sharpness, float duration) =>
        Haptics.StartContinuous(intensity, sharpness, duration, HapticType.None);

    public void StopLoop() => Haptics.StopContinuous();

    private Action<bool>? onSwitch;
    private bool started, switchedOn;

    protected override void OnActivated()
    {
        vibrationStatus.Value = App.Store.GetInt(VibrationKey, 1) == 1;
        onVibrationStatusChange?.Subscribe(Save);
        onVibrationStatusChange?.SubscribeWithoutReplay(onSwitch ??= on => { if (started && on) SwitchHapticsOn(); });
        // A request is a command: one raised before this manager listened is not played again.
        vibrationRequest?.SubscribeWithoutReplay(StartVibration);
    }

    protected override void OnDeactivated()
    {
        onVibrationStatusChange?.Unsubscribe(Save);
        if (onSwitch is not null) onVibrationStatusChange?.Unsubscribe(onSwitch);
        vibrationRequest?.Unsubscribe(StartVibration);
    }

    /// <summary>The haptics are switched on on the first frame, or, while the player has vibration off, only once it is
    /// first switched on: they never say they are on while it is off.</summary>
    protected override void OnFirstFrame()
    {
        started = true;
        if (vibrationStatus.Value) SwitchHapticsOn();
    }

    private void SwitchHapticsOn()
    {
        if (switchedOn) return;
        switchedOn = true;
        Haptics.SetHapticsActive(true);
    }
}
