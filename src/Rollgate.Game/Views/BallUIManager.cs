using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Skins;

namespace Rollgate.Views;

/// <summary>
/// One ball's card in the gallery: its name, its picture (or the locked picture) and the one button its state
/// allows: a tick box for an owned ball, a video or free button for one that can be taken, and for a locked one
/// a line that says what unlocks it.
/// </summary>
public sealed class BallUIManager : Component
{
    public required Text ballName;
    public required Image icon;
    public required SceneObject lockIcon;
    public required Sprite locked;
    public required Transform buttonsParent;
    public required Template rvButtonTemplate;
    public required Template freeButtonTemplate;
    public required Template unlockedTemplate;
    public Template? levelUnLockTemplate;
    public BallButtonCheckBox? ballButtonCheckBox;
    public BallData? ball;
    public Action? onCheck;
    public Action? onEquipped;
    public required VoidEvent OnBallEquipped;
    public required VariableAsset<string> ballEquippedLocation;
    public required VariableAsset<string> ballEquippedID;

    /// <summary>Says what unlocks a locked ball ("Level 15", "3 balls"); hidden otherwise.</summary>
    public Text? lockLabel;

    public void Init(BallData ball, Action onCheck, Action onEquipped)
    {
        this.ball = ball;
        this.onCheck = onCheck;
        this.onEquipped = onEquipped;
        ballName.Value = ball.name;
        // The picture is chosen once: a ball unlocked while the gallery is open keeps the locked one until the
        // gallery is built again.
        icon.Sprite = ball.GetBallState() != BallState.Locked ? ball.icon : locked;
        UpdateView();
    }

    public void UpdateView()
    {
        if (ball is null) return;
        foreach (var child in buttonsParent.Children)
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }
        ballButtonCheckBox = null;
        lockIcon.SetActive(false);
        var state = ball.GetBallState();
        if (lockLabel is not null)
        {
            lockLabel.SceneObject.SetActive(state == BallState.Locked);
            lockLabel.Value = LockText(ball.unLockData);
        }
        if (state == BallState.Equiped)
        {
            ballButtonCheckBox = unlockedTemplate.Instantiate(App, buttonsParent).GetComponent<BallButtonCheckBox>();
            ballButtonCheckBox?.Init(OnCheckClicked);
        }
        else if (state == BallState.UnLocked && ball.unLockedStateSaved == BallUnLockedState.UnLockedRV)
        {
            rvButtonTemplate.Instantiate(App, buttonsParent).GetComponent<BallRVButton>()?.Init(ball.RVID, ball.RVCount, OnEquipped);
            lockIcon.SetActive(true);
        }
        else if (state == BallState.UnLocked && ball.unLockedStateSaved == BallUnLockedState.UnLockedFree)
            freeButtonTemplate.Instantiate(App, buttonsParent).GetComponent<BallFreeButton>()?.Init(OnEquipped);
    }

    public void OnEquipped()
    {
        if (ball is null) return;
        ballEquippedLocation.Value = "Gallery";
        ballEquippedID.Value = ball.name;
        ball.SetBallStateState(BallState.Equiped);
        ball.SetBallEquippedStateState(BallEquippedState.UnSelected);
        OnBallEquipped.Raise();
        onEquipped?.Invoke();
    }

    public void Check()
    {
        if (ball?.GetBallState() != BallState.Equiped) return;
        ballButtonCheckBox?.Check();
        ball.SetBallEquippedStateState(BallEquippedState.Selected);
    }

    public void UnCheck()
    {
        if (ball?.GetBallState() != BallState.Equiped) return;
        ballButtonCheckBox?.UnCheck();
        ball.SetBallEquippedStateState(BallEquippedState.UnSelected);
    }

    public void OnCheckClicked() => onCheck?.Invoke();

    /// <summary>What a locked card says: the level that brings the ball, or how many balls beyond the first the
    /// player must own, as the gallery's count shows them.</summary>
    public static string LockText(BallLockData lockData)
    {
        var value = lockData.value.ToString(CultureInfo.InvariantCulture);
        return lockData.lockType == BallLockType.Level ? "Level " + value : value + (lockData.value == 1 ? " ball" : " balls");
    }
}
