/*
 * Builds a level caption from a shared level number and two events. The loaded event writes the
 * caption and the gameplay-end event may blank it, but only while the component is active. When a
 * settings asset exists, its values replace the component's own.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>Writes "Level 3" (or the settings' word) when a level has loaded, and can empty it when play ends.
/// Both events must be wired.</summary>
public sealed class QV_LevelLabel : Component
{
    public QV_UISettings? settings;
    public string labelText = "Level";
    public ValueReference<bool> hideOnLevelEnd = new();
    public Text? label;
    public VariableAsset<int>? currentLevel;
    public required VoidEvent onLevelLoadedEvent;
    public required VoidEvent onGameplayEndEvent;

    public string LabelText => settings.Exists() ? settings.levelLabelText : labelText;

    public bool HideOnLevelEnd => settings.Exists() ? settings.hideLevelLabelOnEndScreen : hideOnLevelEnd.Value;

    public void ShowLabel()
    {
        // The number is read only here, so a later change to it leaves the caption as it was until
        // the next call.
        if (currentLevel.Exists() && label.Exists()) label.Value = LabelText + " " + currentLevel.Value;
    }

    public void HideLabel()
    {
        if (HideOnLevelEnd && label.Exists()) label.Value = "";
    }

    protected override void OnActivated()
    {
        onLevelLoadedEvent.Subscribe(ShowLabel);
        onGameplayEndEvent.Subscribe(HideLabel);
    }

    protected override void OnDeactivated()
    {
        onLevelLoadedEvent.Unsubscribe(ShowLabel);
        onGameplayEndEvent.Unsubscribe(HideLabel);
    }
}
