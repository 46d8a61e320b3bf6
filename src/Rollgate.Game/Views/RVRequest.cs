using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// A rewarded-video request by reward id: its press asks the ads for a video, and when a reward with this
/// id comes back it runs its completion callbacks. Every listener hears every reward, so the id is compared.
/// </summary>
public sealed class RVRequest : Component
{
    public string RVID = "";
    public required EventAsset<string> requestRV;
    public List<Action> OnRVCompeleted = [];
    public List<Action> OnRVFailEvent = [];

    public void RequestRV() => requestRV.Raise(RVID);

    public void OnRVCompleted(string id)
    {
        if (id != RVID) return;
        foreach (var callback in OnRVCompeleted.ToArray()) callback();
    }

    public void OnRVFail(string id)
    {
        if (id != RVID) return;
        foreach (var callback in OnRVFailEvent.ToArray()) callback();
    }

    public void RegisterOnCompelete(Action callback) => OnRVCompeleted.Add(callback);
}
