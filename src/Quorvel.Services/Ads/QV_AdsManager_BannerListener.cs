/*
 * Subscribes to the mediation's banner events while the component is active. OnLoaded is the
 * handler that acts: it shows the no-ads button and starts its animation, while the others only
 * log through the manager. The manager and its mediation are looked up again at each use, so a
 * mediation must exist at activation, or nothing is subscribed until the next one.
 */
using Quorvel.Utility;
using Rollgate.Engine.Scenes;

namespace Quorvel.Ads;

/// <summary>
/// Hears the banner unit. A loaded banner brings up the no-ads button over it, while ads are on, and sets it
/// pulsing until the player has used it; the button goes when the manager switches this listener off.
/// </summary>
public sealed class QV_AdsManager_BannerListener : Component
{
    public const string NoAdsClickedKey = "NOADS_CLICKED";

    private Action<AdInfo>? loaded, clicked, presented, dismissed, left;
    private Action<AdError>? loadFailed;

    private static IAdMediation? Mediation => QV_AdsManager.Instance?.mediation;

    protected override void OnActivated()
    {
        if (Mediation is not { } m) return;
        // Each delegate is created once and kept in its field, because OnDeactivated must remove
        // the same instance; a fresh lambda there would not match.
        m.BannerLoaded += loaded ??= OnLoaded;
        m.BannerLoadFailed += loadFailed ??= e => Log("failed to load:adError:" + e);
        m.BannerClicked += clicked ??= i => Log("clicked:adInfo:" + i.AdNetwork);
        m.BannerScreenPresented += presented ??= i => Log("presented:adInfo:" + i.AdNetwork);
        m.BannerScreenDismissed += dismissed ??= i => Log("dismiss:adInfo:" + i.AdNetwork);
        m.BannerLeftApplication += left ??= i => Log("left application:adInfo:" + i.AdNetwork);
    }

    protected override void OnDeactivated()
    {
        if (QV_AdsManager.Instance is { } manager)
        {
            // Comes before the mediation check, so the buttons are hidden even when there is
            // nothing left to unsubscribe from.
            manager.ANDROID_NoAdsBanner?.SetActive(false);
            manager.IOS_NoAdsBanner?.SetActive(false);
        }
        if (Mediation is not { } m) return;
        m.BannerLoaded -= loaded;
        m.BannerLoadFailed -= loadFailed;
        m.BannerClicked -= clicked;
        m.BannerScreenPresented -= presented;
        m.BannerScreenDismissed -= dismissed;
        m.BannerLeftApplication -= left;
    }

    private void OnLoaded(AdInfo info)
    {
        Log("loaded:adInfo:" + info.AdNetwork);
        if (QV_AdsManager.Instance is not { } manager) return;
        if (!manager.NoAdBannerButtonActive || !QV_AdsManager.QV_AdsOn) return;
        // A button already showing ends the call, so a later banner load does not restart its
        // animation.
        if (manager.ANDROID_NoAdsBanner is not { } button || button.ActiveSelf) return;
        button.SetActive(true);
        // The key's presence counts, not its value: once it is stored, the button still appears
        // but stays still.
        if (manager.pulseNoAds && !App.Store.HasKey(NoAdsClickedKey) &&
            button.GetComponentInChildren<QV_UtilityAnimations>() is { } animation)
        {
            if (animation.customAnimations.Count > 0) animation.PlayCustomAnimation(0);
            else animation.Punch();
        }
    }

    private static void Log(string line) => QV_AdsManager.Message("Banner:" + line);
}
