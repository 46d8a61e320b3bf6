using Quorvel.Vibrations;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// What the player feels: a tap on a cannon, a ball dropping into a pocket, a crash, a win and a loss each ask for
/// a preset haptic, which plays only while the settings' vibration switch is on. The desktop has no motor, so its
/// haptics only write what they were asked to the log. Built after the views, whose settings load the switch.
/// </summary>
public static class HapticsWiring
{
    public static QV_VibrationManager Build(SceneBuilder scene, GameAssets shared)
    {
        CarryOverSwitch(scene.App);
        var o = scene.CreateInactive("Haptics");
        var haptics = o.Add(new QV_VibrationManager
        {
            vibrationStatus = shared.isSoundVibrationOn,
            onVibrationStatusChange = shared.isSoundVibrationOn.Changed,
            vibrationRequest = shared.requestHaptic,
        });
        Ask(shared.OnTap, shared.requestHaptic, HapticType.LightImpact);
        Ask(shared.onBallEnterHoleSound, shared.requestHaptic, HapticType.SoftImpact);
        Ask(shared.onBallCollide, shared.requestHaptic, HapticType.HeavyImpact);
        Ask(shared.onLevelWinEvent, shared.requestHaptic, HapticType.Success);
        Ask(shared.onLevelLoseEvent, shared.requestHaptic, HapticType.Failure);
        o.SetActive(true);
        return haptics;
    }

    private static void Ask(VoidEvent when, QV_HapticTypeEvent request, HapticType type) =>
        when.Subscribe(() => request.Raise(type));

    /// <summary>The settings keep the switch under their own key and the haptics under theirs, and both store it at
    /// every flip. A save from before the haptics holds only the settings' key: the haptics start from it, so they
    /// do not turn the player's switch back on.</summary>
    private static void CarryOverSwitch(App app)
    {
        var store = app.Store;
        if (!store.HasKey(QV_VibrationManager.VibrationKey) && store.HasKey(SettingsPopupController.VibrationKey))
            store.SetInt(QV_VibrationManager.VibrationKey, store.GetInt(SettingsPopupController.VibrationKey, 1) == 1 ? 1 : 0);
    }
}
