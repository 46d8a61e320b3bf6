namespace Quorvel.Notifications;

/// <summary>The platform's local-notification scheduler.</summary>
public interface INotificationScheduler
{
    void Initialize(IReadOnlyList<NotificationChannel> channels);

    /// <summary>A new, empty notification; null when the platform cannot make one now.</summary>
    LocalNotification? CreateNotification();

    /// <summary>Schedules the notification and gives back the pending record.</summary>
    LocalNotification Schedule(LocalNotification notification);
}
