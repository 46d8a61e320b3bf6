/*
 * Holds the events and variables through which the scene's components talk without knowing each
 * other. The wiring classes take one instance and put its assets into component fields or
 * subscribe handlers to them, so all of them must be given the same instance, or a request would
 * be raised on one asset and awaited on another. Names beginning with request ask for something,
 * and those beginning with on, before or after report it. A component's field may bear another
 * name than the asset it holds, so trace a connection by the asset and not by the field.
 */
using Quorvel.LevelManagement;
using Quorvel.Vibrations;
using Rollgate.Cannons;
using Rollgate.Engine.SharedAssets;
using Rollgate.Views;

namespace Rollgate.Scenes;

/// <summary>
/// Every shared event and variable of the game scene, one asset each. The same asset in the fields of two
/// components is the connection between them; the wiring files under Scenes/ make those connections.
/// </summary>
public sealed class GameAssets
{
    // The game-state machine and the level list.
    public readonly QV_GameStateVariable gameState = new() { Name = "gameState" };
    /// <summary>
    /// One index for the level manager, the end view and its report, so all three speak of the same
    /// level.
    /// </summary>
    public readonly VariableAsset<int> currentLevelIndex = new() { Name = "currentLevelIndex" };
    public readonly VoidEvent requestGameStartEvent = new() { Name = "requestGameStartEvent" };
    public readonly VoidEvent requestGameStopEvent = new() { Name = "requestGameStopEvent" };
    public readonly VoidEvent requestGameplayStartEvent = new() { Name = "requestGameplayStartEvent" };
    /// <summary>
    /// Only a request: it goes to the game-state machine, and the end view opens on onLevelWinEvent
    /// instead. The end view holds this asset too, as RequestLevelWin. The loss pair works the same
    /// way.
    /// </summary>
    public readonly VoidEvent requestLevelWin = new() { Name = "requestLevelWin" };
    public readonly VoidEvent requestLevelLose = new() { Name = "requestLevelLose" };
    public readonly VoidEvent requestLevelContinueEvent = new() { Name = "requestLevelContinueEvent" };
    /// <summary>
    /// Shared by the end view, where it is requestRetry, and the gallery controller, whose popup
    /// offers to play the level again. The game-state machine holds it as well.
    /// </summary>
    public readonly VoidEvent requestRestartLevelEvent = new() { Name = "requestRestartLevelEvent" };
    /// <summary>
    /// The end view knows this as requestContinue.
    /// </summary>
    public readonly VoidEvent requestNextLevelEvent = new() { Name = "requestNextLevelEvent" };
    /// <summary>
    /// The bool lets one event carry both states, and onGamePauseEvent has the same form.
    /// </summary>
    public readonly EventAsset<bool> requestPauseEvent = new() { Name = "requestPauseEvent" };
    public readonly VoidEvent onGameStartEvent = new() { Name = "onGameStartEvent" };
    public readonly VoidEvent onGameplayStartEvent = new() { Name = "onGameplayStartEvent" };
    public readonly VoidEvent onGameplayEndEvent = new() { Name = "onGameplayEndEvent" };
    public readonly EventAsset<bool> onGamePauseEvent = new() { Name = "onGamePauseEvent" };
    /// <summary>
    /// The end view and its report both subscribe to this and to onLevelLoseEvent, so raising
    /// either one opens the end of the level.
    /// </summary>
    public readonly VoidEvent onLevelWinEvent = new() { Name = "onLevelWinEvent" };
    public readonly VoidEvent onLevelLoseEvent = new() { Name = "onLevelLoseEvent" };
    public readonly VoidEvent onLevelRestartEvent = new() { Name = "onLevelRestartEvent" };
    public readonly VoidEvent onLoadNextLevelEvent = new() { Name = "onLoadNextLevelEvent" };
    public readonly VoidEvent beforeUnloadingLevelEvent = new() { Name = "beforeUnloadingLevelEvent" };
    public readonly VoidEvent afterUnloadingLevelEvent = new() { Name = "afterUnloadingLevelEvent" };
    /// <summary>
    /// The end view listens to this through OnLevelLoading.
    /// </summary>
    public readonly VoidEvent beforeLoadingLevelEvent = new() { Name = "beforeLoadingLevelEvent" };
    public readonly VoidEvent afterLoadingLevelEvent = new() { Name = "afterLoadingLevelEvent" };
    /// <summary>
    /// Has three uses: the level manager's start event, the game-state machine's end of a level
    /// change, and the gallery button's cue to refresh its ball. An extra raise would trigger all
    /// of them.
    /// </summary>
    public readonly VoidEvent onLevelStartEvent = new() { Name = "onLevelStartEvent" };
    public readonly VoidEvent onLevelEndEvent = new() { Name = "onLevelEndEvent" };
    /// <summary>
    /// The level manager holds this and requestFadeInEvent, and the curtain's fader subscribes to
    /// both. The float is passed straight to FadeOut or FadeIn.
    /// </summary>
    public readonly EventAsset<float> requestFadeOutEvent = new() { Name = "requestFadeOutEvent" };
    public readonly EventAsset<float> requestFadeInEvent = new() { Name = "requestFadeInEvent" };
    /// <summary>
    /// Given to the level manager as the constant behind its fadeDuration, so this is the place to
    /// change the length of the fades between levels.
    /// </summary>
    public readonly ConstantAsset<float> fadeDuration = new() { Name = "fadeDuration", Value = 0.3f };

    // The board.
    public readonly VariableAsset<bool> isGameStarted = new() { Name = "isGameStarted" };
    public readonly VariableAsset<bool> isCannonInAction = new() { Name = "isCannonInAction" };
    /// <summary>
    /// The gallery's view base holds this as isUIShown.
    /// </summary>
    public readonly VariableAsset<bool> isUIViewOpened = new() { Name = "isUIViewOpened" };
    public readonly VariableAsset<float> ballSpeed = new() { Name = "ballSpeed" };
    public readonly VariableAsset<float> delayBetweenEachBall = new() { Name = "delayBetweenEachBall" };
    /// <summary>
    /// A replay buffer of zero means that a late subscriber is not handed earlier pushes. The other
    /// events here with this setting follow the same rule: what they carry matters only at the
    /// moment it is raised.
    /// </summary>
    public readonly EventAsset<CannonManager> OnCannonPushBalls = new() { Name = "OnCannonPushBalls", ReplayBufferSize = 0 };
    public readonly VoidEvent OnTap = new() { Name = "OnTap" };
    public readonly VoidEvent onBallStartMove = new() { Name = "onBallStartMove" };
    public readonly VoidEvent OnBallEnteredPocket = new() { Name = "OnBallEnteredPocket" };
    public readonly VoidEvent onBallCollide = new() { Name = "onBallCollide" };
    public readonly VoidEvent onBallSlidesAway = new() { Name = "onBallSlidesAway" };
    /// <summary>
    /// The asset's Name is onBallReachedEnd, unlike the field, so a search by Name needs that
    /// spelling.
    /// </summary>
    public readonly VoidEvent onBallFailed = new() { Name = "onBallReachedEnd" };
    /// <summary>
    /// Tells the lose panel which way the level was lost. Its values must keep step with
    /// EndLevelWiring.LoseTitleSkins, which is ordered like the enum.
    /// </summary>
    public readonly VariableAsset<BallFailure> ballFailure = new() { Name = "ballFailure" };
    public readonly VoidEvent onBallEnterHoleSound = new() { Name = "onBallEnterHoleSound" };
    public readonly VoidEvent onLastBallEnterHoleSound = new() { Name = "onLastBallEnterHoleSound" };
    public readonly VoidEvent onLevelComplete = new() { Name = "onLevelComplete" };
    /// <summary>
    /// The bool says whether to show or hide, so there is no second event for hiding, unlike
    /// ShowHint and hideHint.
    /// </summary>
    public readonly EventAsset<bool> RequestShowHideTutorial = new() { Name = "RequestShowHideTutorial" };

    // Hints and the tutorial.
    public readonly VoidEvent ShowHint = new() { Name = "ShowHint" };
    public readonly EventAsset<int> showHintAtIndex = new() { Name = "showHintAtIndex", ReplayBufferSize = 0 };
    public readonly EventAsset<int> showHintAtRotator = new() { Name = "showHintAtRotator", ReplayBufferSize = 0 };
    public readonly VoidEvent hideHint = new() { Name = "hideHint" };

    // Undo and the heads-up display.
    public readonly VoidEvent onUndoStarted = new() { Name = "onUndoStarted" };
    public readonly VoidEvent onPressUndo = new() { Name = "onPressUndo" };
    public readonly VariableAsset<int> undoMaxAttempts = new() { Name = "undoMaxAttempts" };
    /// <summary>
    /// Joins the gallery button to the gallery's controller; the controller also holds it for its
    /// popup.
    /// </summary>
    public readonly RequestOpenViewDataEvent requestOpenViewData = new() { Name = "requestOpenViewData" };

    // The views, the end of a level, and sound.
    public readonly EventAsset<int> playAudio = new() { Name = "playAudio", ReplayBufferSize = 0 };
    public readonly VariableAsset<bool> isSettingsViewOpened = new() { Name = "isSettingsViewOpened" };
    /// <summary>
    /// No starting Value is given here, so the asset type's own default holds until something
    /// writes the setting.
    /// </summary>
    public readonly VariableAsset<bool> isSoundTrackOn = new() { Name = "isSoundTrackOn" };
    public readonly VariableAsset<bool> isSoundEffectOn = new() { Name = "isSoundEffectOn" };
    public readonly VariableAsset<bool> isSoundVibrationOn = new() { Name = "isSoundVibrationOn" };
    /// <summary>
    /// The gallery's view base holds this as OnOpenView, and the next one as OnCloseView.
    /// </summary>
    public readonly VoidEvent onGalleryViewOpened = new() { Name = "onGalleryViewOpened" };
    public readonly VoidEvent onGalleryViewClosed = new() { Name = "onGalleryViewClosed" };
    /// <summary>
    /// This and the four sound events after it are all held by the end view, one for each outcome
    /// or button.
    /// </summary>
    public readonly VoidEvent playNormalWinSFX = new() { Name = "playNormalWinSFX" };
    public readonly VoidEvent playNewBallWinSFX = new() { Name = "playNewBallWinSFX" };
    public readonly VoidEvent playLoseSFX = new() { Name = "playLoseSFX" };
    public readonly VoidEvent playContinueSFX = new() { Name = "playContinueSFX" };
    public readonly VoidEvent playRetrySFX = new() { Name = "playRetrySFX" };
    public readonly VoidEvent onEndViewClosed = new() { Name = "onEndViewClosed" };
    /// <summary>
    /// Used by the end view. The gallery's cards have a field of this name too, but theirs is
    /// filled with NewBallCollectedEvent, so a listener that wants both ways of equipping a ball
    /// needs both events.
    /// </summary>
    public readonly VoidEvent OnBallEquipped = new() { Name = "OnBallEquipped" };
    public readonly VoidEvent NewBallCollectedEvent = new() { Name = "NewBallCollectedEvent" };
    /// <summary>
    /// Written alongside ballEquippedID; the end view and the gallery's cards share the two,
    /// whichever event goes with them.
    /// </summary>
    public readonly VariableAsset<string> ballEquippedLocation = new() { Name = "ballEquippedLocation" };
    public readonly VariableAsset<string> ballEquippedID = new() { Name = "ballEquippedID" };
    /// <summary>
    /// Held by the end view's request and by each gallery card's video button.
    /// </summary>
    public readonly EventAsset<string> REQUEST_showRewardedVideo = new() { Name = "REQUEST_showRewardedVideo", ReplayBufferSize = 0 };
    /// <summary>
    /// The end view's request and those of the gallery's video buttons all listen here, so the id
    /// is what tells one reward from another.
    /// </summary>
    public readonly EventAsset<string> REQUEST_reward = new() { Name = "REQUEST_reward", ReplayBufferSize = 0 };

    /// <summary>A rewarded video was watched to its end: its reward, with this id, follows a moment later.</summary>
    public readonly EventAsset<string> rewardedVideoWatched = new() { Name = "rewardedVideoWatched", ReplayBufferSize = 0 };

    // Themes: the position of the level in play among the packs' levels, and a remote order of theme codes.
    public readonly VariableAsset<int> themeLevelIndex = new() { Name = "themeLevelIndex" };
    public readonly VariableAsset<string> themeOrder = new() { Name = "themeOrder" };

    // Haptics.
    public readonly QV_HapticTypeEvent requestHaptic = new() { Name = "requestHaptic", ReplayBufferSize = 0 };

    // Services: analytics, attribution, the campaign players' alerts, notifications and the rating prompt.
    public readonly VariableAsset<string> lastRewardId = new() { Name = "lastRewardId" };
    public readonly VariableAsset<bool> canCheckNoInternetConnection = new() { Name = "canCheckNoInternetConnection" };
    public readonly VariableAsset<bool> canCheckIdleUser = new() { Name = "canCheckIdleUser" };
    public readonly VariableAsset<bool> isLevel50User = new() { Name = "isLevel50User" };
    public readonly VariableAsset<bool> isAlertDialogOpen = new() { Name = "isAlertDialogOpen" };
    public readonly VariableAsset<string> alertMessage = new() { Name = "alertMessage" };
    public readonly VoidEvent showNoInternetPopup = new() { Name = "showNoInternetPopup" };
    public readonly VoidEvent hideNoInternetPopup = new() { Name = "hideNoInternetPopup" };
    public readonly VoidEvent showIdlePopup = new() { Name = "showIdlePopup" };
    public readonly VoidEvent hideIdlePopup = new() { Name = "hideIdlePopup" };
    public readonly VoidEvent quitApplication = new() { Name = "quitApplication" };
    public readonly VoidEvent showRatePopup = new() { Name = "showRatePopup" };
    public readonly VoidEvent hideRatePopup = new() { Name = "hideRatePopup" };
    public readonly VariableAsset<int> starsRate = new() { Name = "starsRate" };
    /// <summary>
    /// The payload may be null, so a subscriber has to allow for a request without data.
    /// </summary>
    public readonly EventAsset<Quorvel.Notifications.QV_NotificationData?> notificationRequest =
        new() { Name = "notificationRequest", ReplayBufferSize = 0 };

    // Ads and fairplay. The two remote values hold the shipped pacing until remote configuration sets them.
    public readonly EventAsset<string> REQUEST_showInterstitial = new() { Name = "REQUEST_showInterstitial", ReplayBufferSize = 0 };
    public readonly VoidEvent REQUEST_NOADS = new() { Name = "REQUEST_NOADS" };
    public readonly VoidEvent QV_AdWatched = new() { Name = "QV_AdWatched" };

    /// <summary>A full-screen ad came up over the game, and went away: the player is watching, not idle.</summary>
    public readonly VoidEvent onFullScreenAdOpened = new() { Name = "onFullScreenAdOpened", ReplayBufferSize = 0 };
    public readonly VoidEvent onFullScreenAdClosed = new() { Name = "onFullScreenAdClosed", ReplayBufferSize = 0 };
    public readonly EventAsset<string> QV_ADNotReady = new() { Name = "QV_ADNotReady", ReplayBufferSize = 0 };
    /// <summary>
    /// Carries no payload, whereas QV_ADNotReady passes a string.
    /// </summary>
    public readonly VoidEvent QV_Fairplay_ADNotAvailableAfterCheck = new() { Name = "QV_Fairplay_ADNotAvailableAfterCheck" };
    /// <summary>
    /// The starting Value matters: a reader that comes before remote configuration gets 180 and not
    /// a float's zero.
    /// </summary>
    public readonly VariableAsset<float> REMOTE_ADS_deltaTime = new() { Name = "REMOTE_ADS_deltaTime", Value = 180 };
    /// <summary>
    /// Likewise 8 until it is overwritten, where an unset int would be 0.
    /// </summary>
    public readonly VariableAsset<int> REMOTE_ADS_levelFirstAD = new() { Name = "REMOTE_ADS_levelFirstAD", Value = 8 };
}
