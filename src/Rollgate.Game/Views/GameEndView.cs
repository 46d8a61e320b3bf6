using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Skeletal;
using Rollgate.Engine.Tweens;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// The view every level ends in: the win panel, the new-ball panel on every third level (3, 6, 9 …) with its
/// offer of the next ball for a rewarded video, or the lose panel, over one button whose meaning follows the
/// panel. It asks for the win or loss as it opens and for the next level or the restart as it closes, and raises
/// one sound request per outcome and per button. Its fades and delays run on game time.
/// </summary>
public sealed class GameEndView : Component
{
    public const float FadeInDuration = 0.5f;
    public const float FadeOutDuration = 0.3f;
    public const float NoThanksDelay = 3f;
    public const float RewardPop = 0.14f, RewardPopDuration = 0.5f;

    public required WinPanel winPanelPanel;
    public required LosePanel losePanelPanel;
    public required WinNewBallPanel winNewBallPanel;
    public required VariableAsset<int> levelIndex;
    public required VoidEvent RequestLevelWin;
    public required VoidEvent RequestLevelLose;
    public required GameEndContinueButtonHandler gameEndContinueHandler;
    public required SceneObject parent;
    public required VoidEvent requestContinue;
    public required VoidEvent requestRetry;
    public required CanvasGroup fadeView;

    /// <summary>Kept for designers.</summary>
    public SkeletonGraphic? railAnimation;
    public required RVRequest rvRequest;
    public required BallsGalleryData ballsGalleryData;
    public required RailsAnimationManager railsAnimationManager;
    public required VoidEvent playNormalWinSFX;
    public required VoidEvent playNewBallWinSFX;
    public required VoidEvent playLoseSFX;
    public required VoidEvent playContinueSFX;
    public required VoidEvent playRetrySFX;
    public required VoidEvent onViewClosed;
    public required VoidEvent OnBallEquipped;
    public required SceneObject noThanksButton;
    public required SceneObject conffetti;
    public required VariableAsset<string> ballEquippedLocation;
    public required VariableAsset<string> ballEquippedID;

    private Action? showNoThanks;
    private Action? hide;

    /// <summary>Whether this level brings a new ball: levels 3, 6, 9 …, while a ball is left to win there; not the
    /// tutorial, whose remainder is −1, and not once the list has gone round past the last level's ball.</summary>
    public bool isNewBall => (levelIndex.Value - 1) % 3 == 2 && ballsGalleryData.BallToWinAtLevel() is not null;

    private Action ShowNoThanks => showNoThanks ??= ShowNoThanksButton;

    private Action Hide => hide ??= AfterFadeOut;

    public void OnLevelWin()
    {
        // An offer from an earlier end must not show its decline over this one.
        CancelInvoke(ShowNoThanks);
        railsAnimationManager.Init(false);
        noThanksButton.SetActive(false);
        conffetti.SetActive(true);
        if (isNewBall)
        {
            winPanelPanel.SceneObject.SetActive(false);
            losePanelPanel.SceneObject.SetActive(false);
            winNewBallPanel.SceneObject.SetActive(true);
            winNewBallPanel.Show();
            gameEndContinueHandler.Init(GameEndContinueButtonType.NewBall);
            playNewBallWinSFX.Raise();
            Invoke(ShowNoThanks, NoThanksDelay);
        }
        else
        {
            winPanelPanel.SceneObject.SetActive(true);
            losePanelPanel.SceneObject.SetActive(false);
            winNewBallPanel.SceneObject.SetActive(false);
            winPanelPanel.Show();
            gameEndContinueHandler.Init(GameEndContinueButtonType.win);
            playNormalWinSFX.Raise();
        }
        RequestLevelWin.Raise();
        OpenView();
    }

    public void OnLevelLose()
    {
        CancelInvoke(ShowNoThanks);
        noThanksButton.SetActive(false);
        railsAnimationManager.Init(true);
        conffetti.SetActive(false);
        winPanelPanel.SceneObject.SetActive(false);
        losePanelPanel.SceneObject.SetActive(true);
        winNewBallPanel.SceneObject.SetActive(false);
        losePanelPanel.Show();
        RequestLevelLose.Raise();
        gameEndContinueHandler.Init(GameEndContinueButtonType.Lose);
        playLoseSFX.Raise();
        OpenView();
    }

    public void OnContinueButtonClicked()
    {
        switch (gameEndContinueHandler.continueButtonType)
        {
            case GameEndContinueButtonType.NewBall:
                // The view waits for the video; its reward closes it.
                rvRequest.RequestRV();
                playContinueSFX.Raise();
                break;
            case GameEndContinueButtonType.Lose:
                requestRetry.Raise();
                playRetrySFX.Raise();
                CloseView();
                break;
            default:
                requestContinue.Raise();
                playContinueSFX.Raise();
                CloseView();
                break;
        }
    }

    /// <summary>The video was watched: the first locked ball of a level reached so far is the player's, equipped
    /// and selected, and the next level follows.</summary>
    public void AfterRVCompleted()
    {
        // The video was watched for the ball on the rails: that one is given, even when an earlier level's ball is
        // still locked (a ball added by an update, or an offer left by closing the game); that one waits its turn.
        var ball = ballsGalleryData.EquipCurrentBallToUnLockAtLevel() ??
            ballsGalleryData.CheckUnLockedBallsAtLevel(true, true, true);
        if (ball is not null)
        {
            ballEquippedLocation.Value = "End Level";
            ballEquippedID.Value = ball.name;
        }
        requestContinue.Raise();
        if (ball is not null) OnBallEquipped.Raise();
        CloseView();
    }

    /// <summary>The video of the offer was watched to its end and its reward follows in a moment. Until it comes the
    /// view says the ball is the player's, the ball on the rails jumps, and nothing can be pressed: the second reads
    /// as the reward arriving, not as the offer still standing.</summary>
    public void OnRewardComing(string id)
    {
        if (id != rvRequest.RVID || !parent.ActiveSelf ||
            gameEndContinueHandler.continueButtonType != GameEndContinueButtonType.NewBall) return;
        CancelInvoke(ShowNoThanks);
        noThanksButton.SetActive(false);
        fadeView.Interactable = false;
        gameEndContinueHandler.ShowRewardComing();
        StillRails().DoPunchScale(new Vector3(RewardPop), RewardPopDuration, vibrato: 4);
    }

    /// <summary>Ends any jump of the ball on the rails, at its resting size.</summary>
    private Transform StillRails()
    {
        var rails = railsAnimationManager.Transform;
        TweenSystem.For(App).Kill(rails);
        rails.LocalScale = Vector3.One;
        return rails;
    }

    /// <summary>The offer was declined: this level's ball is unlocked for the gallery, and the next level follows.</summary>
    public void NoAdsClicked()
    {
        ballsGalleryData.GetCurrentBallToUnLockedAtLevel()?.SetBallStateState(BallState.UnLocked);
        requestContinue.Raise();
        playContinueSFX.Raise();
        CloseView();
    }

    public void ShowNoThanksButton() => noThanksButton.SetActive(true);

    /// <summary>A board is about to be built: nothing of the last end stays over it, however that end was left (the
    /// gallery's restart, a fade held still under an ad). The view goes at once, with its sounds and its pending calls.</summary>
    public void OnLevelLoading()
    {
        CancelInvoke(ShowNoThanks);
        winNewBallPanel.CancelInvoke();
        noThanksButton.SetActive(false);
        StillRails();
        if (!parent.ActiveSelf) return;
        TweenSystem.For(App).Kill(fadeView);
        fadeView.Alpha = 0;
        AfterFadeOut();
    }

    public void OpenView()
    {
        // A fade-out still running would hide the view that is opening now.
        TweenSystem.For(App).Kill(fadeView);
        fadeView.Alpha = 0;
        fadeView.Interactable = true;
        parent.SetActive(true);
        Fade(1, FadeInDuration);
    }

    public void CloseView()
    {
        // Its request is made: a second press during the fade-out would ask again.
        fadeView.Interactable = false;
        TweenSystem.For(App).Kill(fadeView);
        Fade(0, FadeOutDuration).OnComplete(Hide);
    }

    private Tween Fade(float to, float duration)
    {
        var group = fadeView;
        return Tween.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group);
    }

    private void AfterFadeOut()
    {
        railsAnimationManager.skeletonGraphic.AnimationState.SetAnimation(0, RailsAnimationManager.RestAnimation, false);
        parent.SetActive(false);
        onViewClosed.Raise();
    }
}
