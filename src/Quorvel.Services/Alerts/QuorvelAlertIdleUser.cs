/*
 * Works as a chain of delayed calls, while the frame hook only records the time of the last touch.
 * StartChecking, which needs checkIfUserIsIdle to be true already, schedules CheckIfIdle; that
 * either schedules itself again or opens the popup. Opening passes the chain to UpdateCounter,
 * which steps the number each second until QuitApplication is raised, and CloseAlertDialog passes
 * it back.
 */
using System.Globalization;
using Rollgate.Engine.Interface;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Tweens;

namespace Quorvel.Alerts;

/// <summary>
/// Watches a play-time campaign player for idleness: after <see cref="secondIdleTimeToCatch"/> seconds without a
/// touch a popup counts down from <see cref="secondToKeepPopupActive"/>, and at 0 the game quits. Closing the
/// popup starts the watch again.
/// </summary>
public sealed class QuorvelAlertIdleUser : QuorvelAlertDialog
{
    public VariableAsset<bool>? autoInit;
    public required VariableAsset<bool> checkIfUserIsIdle;
    public required VariableAsset<float> secondIdleTimeToCatch;
    public required VariableAsset<int> secondToKeepPopupActive;
    public required Text counterTXT;
    public required VoidEvent QuitApplication;
    /// <summary>
    /// The unscaled time of the last touch, not a duration: idleness is Now minus this.
    /// </summary>
    public float LastIdleTime;
    /// <summary>
    /// Stays true through pauses, so a second StartChecking cannot run another chain beside the
    /// first.
    /// </summary>
    public bool alreadyStartedCheckIdleUser;

    private float Now => Time.UnscaledTime;

    protected override void OnFirstFrame()
    {
        LastIdleTime = Now;
        if (autoInit?.Value == true) checkIfUserIsIdle.Value = true;
    }

    protected override void OnLateFrame()
    {
        if (App.Pointer.GetButton(0) || App.Pointer.TouchCount > 0) LastIdleTime = Now;
    }

    public void StartChecking()
    {
        if (!checkIfUserIsIdle.Value || alreadyStartedCheckIdleUser) return;
        alreadyStartedCheckIdleUser = true;
        Invoke(CheckIfIdle, secondIdleTimeToCatch.Value);
        Message.Value = "start checking if Idle User";
    }

    public void PauseCheckIdle()
    {
        if (!checkIfUserIsIdle.Value || !alreadyStartedCheckIdleUser) return;
        CancelInvoke(CheckIfIdle);
        Message.Value = "pause check if Idle User";
    }

    public void ResumeCheckIdle()
    {
        if (!checkIfUserIsIdle.Value || !alreadyStartedCheckIdleUser) return;
        // Resuming without a pause before it would otherwise leave two checks pending.
        CancelInvoke(CheckIfIdle);
        // Time spent paused does not count as idle.
        LastIdleTime = Now;
        Invoke(CheckIfIdle, secondIdleTimeToCatch.Value);
        Message.Value = "resume check if Idle User";
    }

    public void CheckIfIdle()
    {
        Message.Value = "<color=red>check if Idle User</color>";
        var idleFor = Now - LastIdleTime;
        // The 0.1 second slack accepts a call that fires a little early: with a limit of 60, 59.95
        // seconds is idle.
        if (idleFor >= secondIdleTimeToCatch.Value - 0.1f)
        {
            Message.Value = "IDLE USER FOUND";
            if (!IsAlertOpened())
            {
                ShowPopUp.Raise();
                OpenAlertDialog();
                // Nothing is scheduled here, because CloseAlertDialog restarts the check.
                return;
            }
            Message.Value = "<color=red>CAN'T SHOW IDLE MESSAGE BECAUSE NO INTERNET PANEL IS SHOWING</color>";
            // Another alert holds the shared flag, so the check asks again each second until it is
            // free.
            Invoke(CheckIfIdle, 1);
            return;
        }
        Message.Value = "NOT IDLE USER FOUND";
        // Waits only for what is left: with a limit of 60 and a touch 20 seconds ago, the next
        // check comes in 40.
        Invoke(CheckIfIdle, MathF.Abs(secondIdleTimeToCatch.Value - idleFor));
    }

    public override void OpenAlertDialog()
    {
        base.OpenAlertDialog();
        counterTXT.Value = secondToKeepPopupActive.Value.ToString(CultureInfo.InvariantCulture);
        Invoke(UpdateCounter, 1);
    }

    public void UpdateCounter()
    {
        // The label itself stores the count. Text that does not parse reads as 0, which ends the
        // countdown at this step.
        int.TryParse(counterTXT.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown);
        var seconds = Math.Max(shown - 1, 0);
        counterTXT.Value = seconds.ToString(CultureInfo.InvariantCulture);
        var label = counterTXT.Transform;
        // At 0 the quit event waits for the label to grow and shrink back, two loops of 0.1
        // seconds.
        label.DoScale(new Vector3(1.3f), 0.1f).SetEase(Ease.OutBounce).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => { if (seconds <= 0) QuitApplication.Raise(); });
        if (seconds > 0) Invoke(UpdateCounter, 1);
    }

    /// <summary>The player closed the popup: the watch starts over.</summary>
    public override void CloseAlertDialog()
    {
        base.CloseAlertDialog();
        CancelInvoke(UpdateCounter);
        LastIdleTime = Now;
        Invoke(CheckIfIdle, secondIdleTimeToCatch.Value);
    }

    public void CloseTheApplication()
    {
        HidePopUp.Raise();
        Message.Value = "force quit the application!!!";
        CancelInvoke(UpdateCounter);
        CancelInvoke(CheckIfIdle);
        App.Quit();
    }
}
