using Quorvel.Notifications;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Services;

/// <summary>Asks for one notification on its first frame, the reminder for the day after, unless one of its
/// channel is still waiting from an earlier run.</summary>
public sealed class NotificationOnStart : Component
{
    public required EventAsset<QV_NotificationData?> request;
    public required QV_NotificationData data;

    public StoredNotifications? kept;

    protected override void OnFirstFrame()
    {
        if (kept?.Pending.Any(n => n.Group == data.Channel) == true) return;
        request.Raise(data);
    }
}
