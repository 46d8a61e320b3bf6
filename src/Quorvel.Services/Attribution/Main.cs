using Quorvel.Analytics;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Attribution;

/// <summary>
/// The deep-link handler: a player who arrived through the reward-campaign link ("isincent") is marked for good,
/// in the store and as the analytics attribute "incentivized". A marked player's later runs do not even listen.
/// </summary>
public sealed class Main : Component
{
    public const string IncentLink = "isincent";
    public const string KEY_INCENT = "QV_incentUser";

    public bool debugOn = true;
    public Routine? Routine_setCustomDataAttribute;
    public int numOfTryesSetCustomDataAttribution = 3;

    public IAttributionSdk? Sdk { get; set; }
    public IAnalyticsSdk? Analytics { get; set; }

    /// <summary>The player is a reward-campaign player; one value per app.</summary>
    public static bool ISINCENT
    {
        get => App.CurrentOrNull?.FindService<Incent>() is not null;
        set { if (value) App.CurrentOrNull?.Service(static _ => new Incent()); }
    }

    private sealed class Incent;

    private IAnalyticsSdk AnalyticsSdk => Analytics ??= AnalyticsService.Of(App);

    protected override void OnCreated()
    {
        ISINCENT = App.Store.GetInt(KEY_INCENT, 0) == 1;
        if (ISINCENT) return;
        Debug("register class as listener!!!");
        (Sdk ?? LocalAttribution.Of(App)).RegisterLinkHandler(OnAttributionLinkResolved);
    }

    public void OnAttributionLinkResolved(AttributionLink link)
    {
        Debug("link resolved");
        Debug("deep link = " + link.DeepLink);
        Debug("passthrough = " + link.Passthrough);
        Debug("isDeferred = " + link.IsDeferred);
        CheckIfIncentUser(link.DeepLink);
    }

    public void CheckIfIncentUser(string link)
    {
        if (link != IncentLink) return;
        Debug("set user as Incent");
        ISINCENT = true;
        App.Store.SetInt(KEY_INCENT, 1);
        if (!TrySetAttribute())
        {
            StopRoutine(Routine_setCustomDataAttribute);
            Routine_setCustomDataAttribute = StartRoutine(SetAnalyticsCustomDataAttribute());
        }
    }

    /// <summary>One more try each second of real time, three at most.</summary>
    public IEnumerator<Wait> SetAnalyticsCustomDataAttribute()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            numOfTryesSetCustomDataAttribution--;
            if (numOfTryesSetCustomDataAttribution < 0)
            {
                Debug("stop trying to set the analytics attribute");
                yield break;
            }
            if (TrySetAttribute()) yield break;
        }
    }

    private bool TrySetAttribute()
    {
        Debug("set analytics attribute incentivized = true");
        try
        {
            AnalyticsSdk.SetCustomUserAttribute("incentivized", true);
            return true;
        }
        catch (Exception e)
        {
            Debug("setting the analytics attribute failed: " + e.Message);
            return false;
        }
    }

    private void Debug(string line)
    {
        if (debugOn) App.Log.Info("QV_DeepLink:" + line);
    }
}
