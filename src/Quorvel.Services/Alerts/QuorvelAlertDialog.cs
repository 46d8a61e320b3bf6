using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Alerts;

/// <summary>The base of the campaign players' alerts: one shared flag says an alert is open, so only one shows.</summary>
public abstract class QuorvelAlertDialog : Component
{
    public required VoidEvent ShowPopUp;
    public required VoidEvent HidePopUp;
    public required VariableAsset<bool> IsAlertDialogOpen;
    public VariableAsset<bool>? IsDebugMessagesOn;
    public required VariableAsset<string> Message;

    /// <summary>Whether the platform has a network at all: the engine's reachability.</summary>
    protected bool NetworkReachable => !App.Platform.Offline && App.Platform.Network.IsReachable;

    public virtual void OpenAlertDialog() => IsAlertDialogOpen.Value = true;

    public virtual void CloseAlertDialog() => IsAlertDialogOpen.Value = false;

    public bool IsAlertOpened() => IsAlertDialogOpen.Value;

    public void MessageToPrint()
    {
        if (IsDebugMessagesOn?.Value == true) App.Log.Info(Message.Value);
    }
}
