using System.Text.Json;
using Rollgate.Engine.Scenes;

namespace Quorvel.Notifications;

/// <summary>
/// The desktop's scheduler: pending notifications are kept in the save under <see cref="Key"/>, so they survive a
/// restart, and each one is handed to <see cref="Delivered"/> once the wall clock passes its delivery time while
/// the game runs (the window shows it). One that fell due while the game was closed is shown at the next start.
/// </summary>
public sealed class StoredNotifications : INotificationScheduler
{
    public const string Key = "qv_notifications";

    private readonly App app;
    private readonly List<LocalNotification> pending = [];
    private float nextLook;

    public StoredNotifications(App app)
    {
        this.app = app;
        Load();
        app.AddToFrame(FramePhase.Draw, Deliver);
    }

    public static INotificationScheduler Of(App app) => app.Service<INotificationScheduler>(static a => new StoredNotifications(a));

    public IReadOnlyList<NotificationChannel> Channels { get; private set; } = [];

    public IReadOnlyList<LocalNotification> Pending => pending;

    public event Action<LocalNotification>? Delivered;

    public void Initialize(IReadOnlyList<NotificationChannel> channels) => Channels = channels;

    public LocalNotification? CreateNotification() => new();

    public LocalNotification Schedule(LocalNotification notification)
    {
        pending.Add(notification);
        Save();
        return notification;
    }

    /// <summary>Looked at twice a second: a notification is no more punctual than that anywhere.</summary>
    private void Deliver()
    {
        if (pending.Count == 0 || app.Time.UnscaledTime < nextLook) return;
        nextLook = app.Time.UnscaledTime + 0.5f;
        var now = app.WallClock.GetUtcNow().UtcDateTime;
        // Nothing is made until something is due: this runs in every steady frame. No lambda may capture `now`
        // here either, since the captured variables' holder is made as the method is entered, in every frame.
        List<LocalNotification>? due = null;
        foreach (var notification in pending)
            if (notification.DeliveryTime <= now) (due ??= []).Add(notification);
        if (due is null) return;
        foreach (var notification in due) pending.Remove(notification);
        Save();
        foreach (var notification in due) Delivered?.Invoke(notification);
    }

    private void Load()
    {
        var text = app.Store.GetString(Key, "");
        if (text.Length == 0) return;
        try
        {
            if (JsonSerializer.Deserialize(text, NotificationsJson.Default.ListLocalNotification) is { } kept)
                pending.AddRange(kept);
        }
        catch (JsonException e)
        {
            app.Log.Warning($"The notifications kept in the save could not be read ({e.Message}); they are dropped.");
        }
    }

    private void Save() => app.Store.SetString(Key, JsonSerializer.Serialize(pending, NotificationsJson.Default.ListLocalNotification));
}
