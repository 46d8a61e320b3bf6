using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Notifications;

/// <summary>A designer's notification: title, body, channel, delay, icons and badge.</summary>
public sealed class QV_NotificationData : DataAsset
{
    public int badgeNumber = -1;
    public bool reschedule;
    public ConstantAsset<string>? notificationChannel;
    public double delayInSeconds;
    public string title = "";
    public string body = "";
    public string smallIconName = "icon_0";
    public string largeIconName = "icon_1";

    public int BadgeNumber => badgeNumber;

    public bool Reschedule => reschedule;

    public string Channel => notificationChannel?.Value ?? "";

    /// <summary>The title, or the product's name when there is none.</summary>
    public string Title => title.Length > 0 ? title : App.CurrentOrNull?.Platform.ProductName ?? "";

    public string Body => body;

    public string GetIcon(IconType type) => type == IconType.Small ? smallIconName : largeIconName;

    /// <summary>Now plus the delay; a clock near the calendar's end gives its last moment.</summary>
    public DateTime GetDate() =>
        Dates.AddSeconds(App.CurrentOrNull?.WallClock.GetUtcNow().UtcDateTime ?? DateTime.MinValue, delayInSeconds);
}
