/*
 * Opens the popup from CheckIfInternetIsOn, run on return from a pause or by an outside call, then
 * polls through CheckIfConnectionBack until the network is reachable. Every entry point does
 * nothing while canCheckNotInternetUser is false.
 */
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Alerts;

/// <summary>A blocking popup for a campaign player while the device has no network, closed when it is back.</summary>
public sealed class QuorvelNoInternetUser : QuorvelAlertDialog
{
    public required VariableAsset<bool> canCheckNotInternetUser;

    public void CheckIfInternetIsOn()
    {
        if (!canCheckNotInternetUser.Value) return;
        CancelInvoke(CheckIfConnectionBack);
        if (NetworkReachable || IsAlertOpened()) return;
        OpenAlertDialog();
        RepeatConnectionCheck();
    }

    public void CheckIfConnectionBack()
    {
        if (!canCheckNotInternetUser.Value) return;
        if (!NetworkReachable)
        {
            // The delayed call fires once, so each failed poll must schedule the next.
            RepeatConnectionCheck();
            return;
        }
        CancelInvoke(CheckIfConnectionBack);
        CloseAlertDialog();
    }

    public override void OpenAlertDialog()
    {
        base.OpenAlertDialog();
        ShowPopUp.Raise();
    }

    public override void CloseAlertDialog()
    {
        base.CloseAlertDialog();
        HidePopUp.Raise();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!canCheckNotInternetUser.Value) return;
        if (paused)
        {
            CancelInvoke(CheckIfConnectionBack);
            // Clears the shared flag, so the check on return is not stopped by IsAlertOpened and
            // can open the popup with a new poll.
            CloseAlertDialog();
        }
        else CheckIfInternetIsOn();
    }

    /// <summary>Every second, as a repeating delayed call would.</summary>
    private void RepeatConnectionCheck() => Invoke(CheckIfConnectionBack, 1);
}
