using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Skins;

namespace Rollgate.Rules;

/// <summary>
/// Decides when a level is won or lost: won when the pockets holding a ball reach the number of all balls,
/// lost as soon as a ball fails; each after a delay of scaled game time, through the game-state requests.
/// </summary>
public sealed class GamePlayManager : Component
{
    public required VoidEvent requestLevelLose;
    public required VoidEvent requestLevelWin;
    public float delayBeforeLose = 0.8f;
    public float delayBeforeWin = 0.6f;
    public required VariableAsset<bool> isGameStarted;
    public required EventAsset<bool> RequestShowHideTutorial;
    public bool isTutorialShown;
    public int ballsCount;
    public int currentBallsEnterdPocket;
    public List<PusherCell> cannonCells = [];
    public List<PocketManager> pockets = [];
    public required VariableAsset<bool> isCannonInAction;
    public required VoidEvent onBallEnterHoleSound;
    public required VoidEvent onLastBallEnterHoleSound;
    public required VoidEvent onLevelComplete;
    public required BallsGalleryData galleryData;

    public void OnLevelLoaded()
    {
        isCannonInAction.Value = false;
        isGameStarted.Value = false;
        isTutorialShown = true;
        RequestShowHideTutorial.Raise(true);
        ballsCount = 0;
        currentBallsEnterdPocket = 0;
        cannonCells = App.Scenes.FindAll<PusherCell>();
        pockets = App.Scenes.FindAll<PocketManager>();
        ballsCount = cannonCells.Sum(c => c.numberOfBalls);
        isGameStarted.Value = true;
    }

    public void OnBallEnteredPocket()
    {
        if (!isGameStarted.Value) return;
        onBallEnterHoleSound.Raise();
        var n = pockets.Count(p => p.hasBall);
        currentBallsEnterdPocket = n;
        if (n < ballsCount) return;
        onLastBallEnterHoleSound.Raise();
        OnGameWin();
    }

    public void OnBallReachedEnd()
    {
        isGameStarted.Value = false;
        Invoke(RequestGameLose, delayBeforeLose);
    }

    public void OnGameWin()
    {
        isGameStarted.Value = false;
        Invoke(RequestGameWin, delayBeforeWin);
    }

    public void RequestGameWin()
    {
        requestLevelWin.Raise();
        onLevelComplete.Raise();
    }

    public void RequestGameLose()
    {
        requestLevelLose.Raise();
        onLevelComplete.Raise();
    }

    public void OnGameStarted() => isGameStarted.Value = true;

    /// <summary>A win or lose request still pending from one board must not decide the next.</summary>
    public void CancelPendingOutcome()
    {
        CancelInvoke(RequestGameWin);
        CancelInvoke(RequestGameLose);
    }

    protected override void OnCreated()
    {
        galleryData.LoadData();
        galleryData.LoadSelectedBall();
    }

    protected override void OnEveryFrame()
    {
        if (!isTutorialShown) return;
        var pointer = App.Pointer;
        var pressed = pointer.GetButtonDown(0) || (pointer.TouchCount > 0 && pointer.GetTouch(0).Phase == Engine.Input.TouchPhase.Began);
        // A press that the interface took (an ad's close, a button) was not meant for the board.
        if (!pressed || pointer.PressClaimedByInterface) return;
        RequestShowHideTutorial.Raise(false);
        isTutorialShown = false;
    }
}
