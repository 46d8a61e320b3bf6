using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// Stands in for the ads manager until there is one: it answers every rewarded-video request at once, inside the
/// request, with the reward for the same id, as a video that was watched to its end would.
/// </summary>
public sealed class RewardedVideoStandIn : Component
{
    public required EventAsset<string> REQUEST_showRewardedVideo;
    public required EventAsset<string> REQUEST_reward;

    private Action<string>? answer;

    private Action<string> Answer => answer ??= Reward;

    protected override void OnActivated() => REQUEST_showRewardedVideo.SubscribeWithoutReplay(Answer);

    protected override void OnDeactivated() => REQUEST_showRewardedVideo.Unsubscribe(Answer);

    private void Reward(string id)
    {
        App.Log.Info($"No ads here: the rewarded video \"{id}\" counts as watched.");
        REQUEST_reward.Raise(id);
    }
}
