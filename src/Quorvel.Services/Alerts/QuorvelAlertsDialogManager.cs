/*
 * Turns two stored strings into shared flags for the alert components and opens no alert itself.
 * OnCreated claims the slot behind instance, and OnFirstFrame schedules the check. Flags are only
 * ever set to true here, so a user type other than "reward" leaves them as they were.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Alerts;

/// <summary>Three seconds after start, switches the watchers on for players from reward campaigns.</summary>
public sealed class QuorvelAlertsDialogManager : Component
{
    public const string KEY_USER_TYPE = "ZEP_userType";
    public const string KEY_REQUIREMENT = "ZEP_requirement";

    public bool debugForceToShow;
    public required VariableAsset<bool> canCheckNoInternetConnection;
    public required VariableAsset<bool> canCheckIdleUser;
    public required VariableAsset<bool> isLevel50User;

    public static QuorvelAlertsDialogManager? instance => SingleService<QuorvelAlertsDialogManager>.Instance;

    protected override void OnCreated() => SingleService<QuorvelAlertsDialogManager>.Claim(this);

    protected override void OnFirstFrame() => Invoke(CheckUserChannelAquisition, 3);

    public void CheckUserChannelAquisition()
    {
        var userType = App.Store.GetString(KEY_USER_TYPE, "");
        var requirement = App.Store.GetString(KEY_REQUIREMENT, "");
        // Replaces both stored values, so the network and idle flags go on and isLevel50User is
        // left alone.
        if (debugForceToShow) (userType, requirement) = ("reward", "playtime");
        if (userType != "reward") return;
        canCheckNoInternetConnection.Value = true;
        // At most one extra flag is set; an empty or unknown requirement leaves just the network
        // check.
        if (requirement == "level50") isLevel50User.Value = true;
        else if (IsPlaytime(requirement)) canCheckIdleUser.Value = true;
    }

    public static bool IsPlaytime(string requirement) =>
        requirement is "playtime" or "Playtime" or "PlayTime" or "playTime";

    public string UserSource() => "organic";
}
