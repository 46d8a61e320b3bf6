using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// A rewarded video asked for under one reward id. Every reward and every failure is heard by every request, so
/// each one answers only to its own id, compared exactly.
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
        if (id == RVID) Call(OnRVCompeleted);
    }

    public void OnRVFail(string id)
    {
        if (id == RVID) Call(OnRVFailEvent);
    }

    public void RegisterOnCompelete(Action callback) => OnRVCompeleted.Add(callback);

    private static void Call(List<Action> callbacks)
    {
        // A callback may add another, which first runs on the next reward.
        for (int i = 0, count = callbacks.Count; i < count; i++) callbacks[i]();
    }
}
