using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>Opens the win or the lose panel a moment of game time after the level ends, and closes both when the
/// level is left. A close does not cancel an open that is still waiting.</summary>
public sealed class QV_EndLevelMenu : Component
{
    public QV_UISettings? settings;
    public ValueReference<float> showWinPanelDelay = 0.5f;
    public ValueReference<float> showLosePanelDelay = 0.5f;
    public VoidEvent? onLevelWinEvent;
    public VoidEvent? onLevelLoseEvent;
    public VoidEvent? onLevelEnd;
    public EventAsset<bool>? winScreenOpenCloseRequest;
    public EventAsset<bool>? loseScreenOpenCloseRequest;

    public float ShowWinPanelDelay => settings.Exists() ? settings.showWinPanelDelay.Value : showWinPanelDelay.Value;

    public float ShowLosePanelDelay => settings.Exists() ? settings.showLosePanelDelay.Value : showLosePanelDelay.Value;

    public void ShowWinPanel() => Invoke(OpenWinPanel, ShowWinPanelDelay);

    public void ShowLosePanel() => Invoke(OpenLosePanel, ShowLosePanelDelay);

    public void OpenWinPanel() => winScreenOpenCloseRequest?.Raise(true);

    public void OpenLosePanel() => loseScreenOpenCloseRequest?.Raise(true);

    public void CloseWinPanel() => winScreenOpenCloseRequest?.Raise(false);

    public void CloseLosePanel() => loseScreenOpenCloseRequest?.Raise(false);

    public void HidePanels()
    {
        CloseWinPanel();
        CloseLosePanel();
    }

    protected override void OnActivated()
    {
        onLevelWinEvent?.Subscribe(ShowWinPanel);
        onLevelLoseEvent?.Subscribe(ShowLosePanel);
        onLevelEnd?.Subscribe(HidePanels);
    }

    protected override void OnDeactivated()
    {
        onLevelWinEvent?.Unsubscribe(ShowWinPanel);
        onLevelLoseEvent?.Unsubscribe(ShowLosePanel);
        onLevelEnd?.Unsubscribe(HidePanels);
    }
}
