using Rollgate.Cannons;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;
using Rollgate.Hints;
using Rollgate.Rules;
using Rollgate.Skins;

namespace Rollgate.Scenes;

/// <summary>The rules of play, the tap input and the hints, and their bindings to the shared events.</summary>
public static class BoardWiring
{
    /// <summary>The layer of everything a tap can reach: cannons and nodes.</summary>
    public const int TappableLayer = 6;

    public static (GamePlayManager Play, HintManager Hints) Build(SceneBuilder scene, GameAssets shared,
        BallsGalleryData gallery, Template hand)
    {
        shared.ballSpeed.Value = 6f;
        shared.delayBetweenEachBall.Value = 0.3f;
        // A ball rolling back into its cannon meets nothing on its way: no pocket, no ball, no cannon.
        var physics = PhysicsWorld.Of(scene.App);
        for (var layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(BallManager.RollingBackLayer, layer, true);
        var rules = scene.CreateInactive("Board Rules");
        var play = rules.Add(new GamePlayManager
        {
            requestLevelLose = shared.requestLevelLose,
            requestLevelWin = shared.requestLevelWin,
            isGameStarted = shared.isGameStarted,
            RequestShowHideTutorial = shared.RequestShowHideTutorial,
            isCannonInAction = shared.isCannonInAction,
            onBallEnterHoleSound = shared.onBallEnterHoleSound,
            onLastBallEnterHoleSound = shared.onLastBallEnterHoleSound,
            onLevelComplete = shared.onLevelComplete,
            galleryData = gallery,
        });
        var input = rules.Add(new InputManager
        {
            cannonLayer = 1 << TappableLayer,
            isGameStarted = shared.isGameStarted,
            isCannonInAction = shared.isCannonInAction,
            isUIViewOpened = shared.isUIViewOpened,
        });
        var report = rules.Add(new BoardReport { currentLevelIndex = shared.currentLevelIndex, isCannonInAction = shared.isCannonInAction });
        var hands = scene.App.CreateObject("Hands", rules.Transform);
        var hints = rules.Add(new HintManager { parent = hands.Transform, handTemplate = hand });

        shared.afterLoadingLevelEvent.Subscribe(play.OnLevelLoaded);
        shared.afterLoadingLevelEvent.Subscribe(hints.OnLevelLoaded);
        // A win or lose still on its way from the board that is leaving must not decide the next one.
        shared.onLevelEndEvent.Subscribe(play.CancelPendingOutcome);
        shared.beforeLoadingLevelEvent.Subscribe(play.CancelPendingOutcome);
        shared.OnBallEnteredPocket.Subscribe(play.OnBallEnteredPocket);
        shared.onBallFailed.Subscribe(play.OnBallReachedEnd);
        shared.onLevelStartEvent.Subscribe(report.OnLevelStart);
        shared.OnCannonPushBalls.SubscribeWithoutReplay(report.OnCannonShot);
        shared.onGalleryViewOpened.Subscribe(input.OnGalleryOpened);
        shared.onGalleryViewClosed.Subscribe(input.OnGalleryClosed);
        shared.ShowHint.Subscribe(hints.ShowHint);
        shared.showHintAtIndex.SubscribeWithoutReplay(hints.ShowHintForTutorial);
        shared.showHintAtRotator.SubscribeWithoutReplay(hints.ShowHintForTutorialOverRotator);
        shared.hideHint.Subscribe(hints.HideHintForTutorial);
        rules.SetActive(true);
        return (play, hints);
    }
}
