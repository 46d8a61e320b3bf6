using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.UI;

/// <summary>
/// A panel that opens and closes on a flag event: with a pop animation when it has one, else with a pair of step
/// sequences. Nothing records whether it is open, so opening an open panel plays again. Listeners hear a close
/// when it begins, before anything has moved.
/// </summary>
public class QV_UI_Panel : Component
{
    public QV_Sequence? openSequence;
    public QV_Sequence? closeSequence;
    public QV_UtilityAnimations? openCloseAnimations;
    public EventAsset<bool>? openCloseRequest;
    public bool alwaysOpenInQueue = true;
    public EventAsset<bool>? openInQueueRequest;

    /// <summary>Set by <see cref="openInQueueRequest"/>.</summary>
    public bool openInQueue;

    public event Action? OnPanelOpen;

    public event Action? OnPanelClose;

    /// <summary>Whether a panel queue shows this panel.</summary>
    public bool OpenInQueue => openInQueue || alwaysOpenInQueue;

    public void Open()
    {
        OnOpen();
        OnPanelOpen?.Invoke();
        if (openCloseAnimations.Exists())
        {
            openCloseAnimations.PopIn();
            return;
        }
        // A close still playing is cut off.
        if (closeSequence.Exists()) closeSequence.Stop();
        if (openSequence.Exists()) openSequence.Play();
    }

    public void Close()
    {
        OnClose();
        OnPanelClose?.Invoke();
        if (openCloseAnimations.Exists())
        {
            openCloseAnimations.PopOut();
            return;
        }
        if (openSequence.Exists()) openSequence.Stop();
        if (closeSequence.Exists()) closeSequence.Play();
    }

    /// <summary>True opens, false closes.</summary>
    public void ExecuteOpenCloseRequest(bool open)
    {
        if (open) Open();
        else Close();
    }

    public void SetOpenInQueue(bool value) => openInQueue = value;

    protected override void OnActivated()
    {
        openCloseRequest?.Subscribe(ExecuteOpenCloseRequest);
        openInQueueRequest?.Subscribe(SetOpenInQueue);
    }

    protected override void OnDeactivated()
    {
        openCloseRequest?.Unsubscribe(ExecuteOpenCloseRequest);
        openInQueueRequest?.Unsubscribe(SetOpenInQueue);
    }

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }
}
