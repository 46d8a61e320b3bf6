using Rollgate.Cannons;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Undo;

/// <summary>
/// Takes back the last shot of the level: the cannon that fired last gets its balls back and may fire again.
/// It is offered only while no cannon is in action, a shot has been fired, the level is in play and an attempt
/// is left; the undo button shows which of those holds.
/// </summary>
public sealed class UndoBehaviour : Component
{
    public Stack<CannonManager> cannonIndexs = new();
    public required ButtonBase buttonManager;
    public required VariableAsset<bool> isCannonInAction;
    public required VariableAsset<bool> isGameStarted;
    public required ButtonAttempts buttonAttempts;
    public required VoidEvent onPressUndo;
    public required VoidEvent onUndoStarted;

    /// <summary>Shown while undo waits for balls in motion, with attempts left.</summary>
    public required SceneObject loading;

    /// <summary>The count, shown while undo is offered, and dimmed while it is not yet usable: before the first shot
    /// and once the level is over.</summary>
    public required SceneObject attemptsCount;

    /// <summary>The count's fade, which dims it.</summary>
    public required CanvasGroup attemptsCountFade;

    /// <summary>How far the count fades while undo is not yet usable.</summary>
    public const float UnreadyAlpha = 0.45f;

    private bool _isAvailable;

    private bool IsAvailable
    {
        get => _isAvailable;
        set
        {
            if (_isAvailable != value) _isAvailable = value;
        }
    }

    /// <summary>Bound to the cannons' shot.</summary>
    public void OnCannonPushABall(CannonManager cannonIndex) => cannonIndexs.Push(cannonIndex);

    public void UpdateAvailabilty()
    {
        IsAvailable = !isCannonInAction.Value && cannonIndexs.Count > 0 && isGameStarted.Value &&
            buttonAttempts.isAvailable;
        ShowAvailability(IsAvailable);
    }

    /// <summary>Bound to the undo button. Uses the availability shown last, so a press is judged by what the
    /// player saw.</summary>
    public void Undo()
    {
        if (!IsAvailable || cannonIndexs.Count == 0) return;
        cannonIndexs.Pop().ResetCannon();
        buttonAttempts.OnClick();
        onUndoStarted.Raise();
        onPressUndo.Raise();
        UpdateAvailabilty();
    }

    /// <summary>Bound to the level being loaded: nothing of the last level can be taken back.</summary>
    public void ResetData()
    {
        cannonIndexs = new Stack<CannonManager>();
        UpdateAvailabilty();
        ShowAvailability(IsAvailable);
    }

    /// <summary>Bound to the counter's changes.</summary>
    public void ResetAttempts() => UpdateAvailabilty();

    private void ShowAvailability(bool available)
    {
        var timer = buttonAttempts.timer;
        timer.StopShowTimeText();
        attemptsCountFade.Alpha = 1;
        if (available)
        {
            loading.SetActive(false);
            attemptsCount.SetActive(true);
            buttonManager.ChangeAvailability(true, true, true);
        }
        else if (buttonAttempts.isAvailable && isCannonInAction.Value && isGameStarted.Value)
        {
            // Busy while balls move: the normal face, but it does not react.
            loading.SetActive(true);
            attemptsCount.SetActive(false);
            buttonManager.ChangeAvailability(false, true, true);
        }
        else if (buttonAttempts.isAvailable)
        {
            // Nothing to take back yet, or the level is over: the count, dimmed, on the normal face.
            loading.SetActive(false);
            attemptsCount.SetActive(true);
            attemptsCountFade.Alpha = UnreadyAlpha;
            buttonManager.ChangeAvailability(false, true, true);
        }
        else
        {
            loading.SetActive(false);
            attemptsCount.SetActive(false);
            timer.StartShowTimeText();
            buttonManager.ChangeAvailability(false, false, true);
        }
    }
}
