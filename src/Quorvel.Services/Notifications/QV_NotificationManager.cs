/*
 * Turns each QV_NotificationData it hears into a LocalNotification and passes it to a scheduler.
 * It listens from activation to deactivation and registers the channels on the first frame. Both
 * paths go through Scheduler, which keeps an assigned manager or else takes the app's shared
 * StoredNotifications on first use.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Notifications;

/// <summary>Registers the three channels and schedules a notification for every request it hears.</summary>
public sealed class QV_NotificationManager : Component
{
    public INotificationScheduler? manager;
    public required ConstantAsset<string> ChannelGame;
    public required ConstantAsset<string> ChannelReminder;
    public required ConstantAsset<string> ChannelNews;
    public required EventAsset<QV_NotificationData?> notificationRequest;

    private INotificationScheduler Scheduler => manager ??= StoredNotifications.Of(App);

    protected override void OnActivated() => notificationRequest.SubscribeWithoutReplay(SendNotification);

    protected override void OnDeactivated() => notificationRequest.Unsubscribe(SendNotification);

    protected override void OnFirstFrame() => Scheduler.Initialize(
    [
        new(ChannelGame.Value, "Game Alerts", "Game notifications"),
        new(ChannelNews.Value, "News", "News and Events"),
        new(ChannelReminder.Value, "Reminders", "Reminders"),
    ]);

    public void SendNotification(QV_NotificationData? data)
    {
        if (data is null) return;
        // A scheduler that cannot make a notification now returns null, and the request is dropped
        // without a log line.
        if (Scheduler.CreateNotification() is not { } notification) return;
        App.Log.Info("<color=yellow> can send notification because object is NOT NULL</color>");
        notification.Title = data.Title;
        notification.Body = data.Body;
        // Data with no channel asset, or an empty one, goes to the game channel, whose id
        // OnFirstFrame registers.
        notification.Group = data.Channel.Length > 0 ? data.Channel : ChannelGame.Value;
        notification.DeliveryTime = data.GetDate();
        notification.SmallIcon = data.GetIcon(IconType.Small);
        notification.LargeIcon = data.GetIcon(IconType.Large);
        // The asset's default of -1 leaves BadgeNumber null, while 0 is passed on as a number.
        if (data.BadgeNumber != -1) notification.BadgeNumber = data.BadgeNumber;
        Scheduler.Schedule(notification).Reschedule = data.Reschedule;
    }
}
