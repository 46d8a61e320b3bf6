using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Fairplay;

/// <summary>The blocking screen. Its one way out is its button, which asks for an interstitial three seconds
/// after it is pressed; a second press in that time is ignored.</summary>
public sealed class QV_FairplayUI : Component
{
    public List<SceneObject> activeObjectsOnEnable = [];
    public List<SceneObject> notActiveObjectsOnEnable = [];
    public required EventAsset<string> QV_ADS_REQUEST_Interstitial;
    public bool isRequestingInterstitial;

    protected override void OnActivated()
    {
        foreach (var o in activeObjectsOnEnable) o.SetActive(true);
        foreach (var o in notActiveObjectsOnEnable) o.SetActive(false);
        isRequestingInterstitial = false;
    }

    protected override void OnDeactivated()
    {
        foreach (var o in activeObjectsOnEnable)
            if (o.Exists()) o.SetActive(false);
    }

    public void CheckIfAdIsAvailable()
    {
        if (isRequestingInterstitial) return;
        isRequestingInterstitial = true;
        StartRoutine(RequestAfterDelay());
    }

    private IEnumerator<Wait> RequestAfterDelay()
    {
        yield return Wait.RealSeconds(3);
        QV_ADS_REQUEST_Interstitial.Raise(Quorvel.Ads.QV_AdsManager.Fairplay);
        isRequestingInterstitial = false;
    }
}
