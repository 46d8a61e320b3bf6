/*
 * Carries one notification's settings from QV_NotificationManager, which fills them, to the
 * scheduler; StoredNotifications saves them as JSON and compares DeliveryTime with the UTC clock.
 */
namespace Quorvel.Notifications;

/// <summary>One notification, as the scheduler keeps it.</summary>
public sealed class LocalNotification
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    public string Group { get; set; } = "";
    public DateTime DeliveryTime { get; set; }
    public string SmallIcon { get; set; } = "";
    public string LargeIcon { get; set; } = "";
    public int? BadgeNumber { get; set; }
    public bool Reschedule { get; set; }
}
