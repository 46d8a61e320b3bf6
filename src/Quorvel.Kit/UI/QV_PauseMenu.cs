using Quorvel.Utility;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>
/// The pause menu and its button: the button shows while a level is played, and the menu can pause the game while
/// it is open. Hiding the button closes the menu, so hiding it at the level's end, or at creation, also asks to
/// unpause.
/// </summary>
public sealed class QV_PauseMenu : QV_UI_Panel
{
    public QV_UISettings? settings;
    public ValueReference<bool> pauseGameWithMenuOpen = new();
    public ValueReference<bool> hideOnEndScreen = new();
    public required QV_UtilityAnimations pauseButton;
    public EventAsset<bool>? showHidePauseButtonRequest;
    public VoidEvent? onLevelStartEvent;
    public VoidEvent? onLevelEndEvent;
    public VoidEvent? onGameplayEndEvent;
    public EventAsset<bool>? gamePauseRequest;

    public bool PauseGameWithMenuOpen =>
        settings.Exists() ? settings.pauseGameWithMenuOpen : pauseGameWithMenuOpen.Value;

    public bool HideOnEndScreen => settings.Exists() ? settings.hidePauseMenuOnEndScreen : hideOnEndScreen.Value;

    public void ShowButton() => pauseButton.PopIn();

    public void HideButton()
    {
        Close();
        pauseButton.PopOut();
    }

    public void ShowHideButton(bool show)
    {
        if (show) ShowButton();
        else HideButton();
    }

    public void HideOnGameOver()
    {
        if (HideOnEndScreen) HideButton();
    }

    protected override void OnCreated() => HideButton();

    protected override void OnActivated()
    {
        base.OnActivated();
        onLevelStartEvent?.Subscribe(ShowButton);
        onLevelEndEvent?.Subscribe(HideButton);
        onGameplayEndEvent?.Subscribe(HideOnGameOver);
        showHidePauseButtonRequest?.Subscribe(ShowHideButton);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        onLevelStartEvent?.Unsubscribe(ShowButton);
        onLevelEndEvent?.Unsubscribe(HideButton);
        onGameplayEndEvent?.Unsubscribe(HideOnGameOver);
        showHidePauseButtonRequest?.Unsubscribe(ShowHideButton);
    }

    protected override void OnOpen()
    {
        if (PauseGameWithMenuOpen) gamePauseRequest?.Raise(true);
    }

    protected override void OnClose()
    {
        if (PauseGameWithMenuOpen) gamePauseRequest?.Raise(false);
    }
}
