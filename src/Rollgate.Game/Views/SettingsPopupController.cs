using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// The settings view and the player's three switches: music, sound effects and vibration. It loads them from the
/// store when it is created (a switch never stored is on; any stored value but 1 is off) and stores each one the
/// moment it changes.
/// </summary>
public sealed class SettingsPopupController : UIViewController
{
    public const string SoundTrackKey = "SoundTrackStatus";
    public const string SoundEffectKey = "SoundEffectStatus";
    public const string VibrationKey = "VibrationStatus";

    public required VariableAsset<bool> isViewOpened;
    public required VariableAsset<bool> isSoundTrackOn;
    public required VariableAsset<bool> isSoundEffectOn;
    public required VariableAsset<bool> isSoundVibrationOn;

    public override void OpenView()
    {
        base.OpenView();
        isViewOpened.Value = true;
    }

    public override void CloseView()
    {
        base.CloseView();
        isViewOpened.Value = false;
    }

    public void OnSoundTrackChanged(bool isOn) => Store(SoundTrackKey, isOn);

    public void OnSoundEffectChanged(bool isOn) => Store(SoundEffectKey, isOn);

    public void OnVibrationChanged(bool isOn) => Store(VibrationKey, isOn);

    /// <summary>Nothing to show yet.</summary>
    public void OnCreditsClicked() { }

    protected override void OnCreated()
    {
        isSoundTrackOn.Value = Load(SoundTrackKey);
        isSoundEffectOn.Value = Load(SoundEffectKey);
        isSoundVibrationOn.Value = Load(VibrationKey);
    }

    private bool Load(string key) => App.Store.GetInt(key, 1) == 1;

    private void Store(string key, bool isOn) => App.Store.SetInt(key, isOn ? 1 : 0);
}
