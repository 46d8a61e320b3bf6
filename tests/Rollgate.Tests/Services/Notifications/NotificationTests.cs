/*
 * Checks the way of a notification from a raised request, through the manager and the save, to its
 * delivery or its popup in the game. Two kinds of time are in play: App.Step moves the frames,
 * while due times follow the fake wall clock, which only the tests advance. The store, the clock
 * and the log belong to the test, so building another app on them acts as a restart of the game.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvel.Notifications;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Storage;
using Rollgate.Playtest;
using Rollgate.Views;

namespace Rollgate.Tests.Services.Notifications;

public sealed class NotificationTests
{
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero));
    private readonly KeyValueStore store = new();
    private readonly MemoryLogSink log = new();

    private App Run() => new(new AppOptions { Store = store, WallClock = clock, LogSinks = [log] });

    /// <summary>A run of the game's notification manager with its channels; the request it answers.</summary>
    private static EventAsset<QV_NotificationData?> Manager(App app)
    {
        var request = new EventAsset<QV_NotificationData?>();
        app.CreateObject("notifications").Add(new QV_NotificationManager
        {
            ChannelGame = new ConstantAsset<string> { Value = "game_alerts" },
            ChannelReminder = new ConstantAsset<string> { Value = "reminders" },
            ChannelNews = new ConstantAsset<string> { Value = "news" },
            notificationRequest = request,
        });
        // One frame passes before the request is handed out, so the manager has had its chance to
        // start before a test raises anything.
        app.Step(0.1f);
        return request;
    }

    /// <summary>
    /// Narrows to the concrete type for its pending list and its Delivered event; the cast throws
    /// if the app uses another kind.
    /// </summary>
    private static StoredNotifications Kept(App app) => (StoredNotifications)StoredNotifications.Of(app);

    private static void Seconds(App app, float seconds)
    {
        // Adding up tenths in float can cost a frame more or less, so this suits waits that need
        // no exact length. The wall clock stands still meanwhile.
        for (var t = 0f; t < seconds; t += 0.1f) app.Step(0.1f);
    }

    [Fact]
    public void A_notification_is_kept_in_the_save_across_runs_and_handed_over_once_when_it_falls_due()
    {
        using (var first = Run())
        {
            Manager(first).Raise(new QV_NotificationData { body = "Come back", delayInSeconds = 3600 });
            Assert.Single(Kept(first).Pending);
        }

        clock.Advance(TimeSpan.FromMinutes(30));
        var delivered = new List<string>();
        using (var second = Run())
        {
            var kept = Kept(second);
            // Subscribed before the manager and the first frames, so a delivery that came too
            // early would be caught by the empty check below.
            kept.Delivered += n => delivered.Add(n.Body);
            Manager(second);
            Seconds(second, 2);
            Assert.Empty(delivered);

            // 30 and 31 minutes make 61, one more than the 3600 seconds asked for.
            clock.Advance(TimeSpan.FromMinutes(31));
            Seconds(second, 1);
            Assert.Equal(["Come back"], delivered);
            Assert.Empty(kept.Pending);
            // Two more seconds show that the delivered one is not handed over again.
            Seconds(second, 2);
            Assert.Single(delivered);
        }

        using var third = Run();
        // The removal must have reached the save as well, or this run would find the notification
        // again. The log is shared, so the next line speaks for all three runs.
        Assert.Empty(Kept(third).Pending);
        Assert.Empty(log.Lines(LogKind.Warning));
    }

    /// <summary>
    /// The first row takes the fallbacks: an empty title becomes \"Rollgate\", an empty channel the
    /// game channel, and a badge of -1 none at all. The second row passes its own values through.
    /// </summary>
    [Theory]
    [InlineData("", "", -1, false, "Rollgate", "game_alerts", null)]
    [InlineData("Daily", "reminders", 3, true, "Daily", "reminders", 3)]
    public void A_request_is_scheduled_with_its_title_channel_and_badge_or_their_fallbacks(string title, string channel,
        int badge, bool reschedule, string wantTitle, string wantGroup, int? wantBadge)
    {
        using var app = Run();
        Manager(app).Raise(new QV_NotificationData
        {
            title = title,
            body = "b",
            notificationChannel = new ConstantAsset<string> { Value = channel },
            badgeNumber = badge,
            reschedule = reschedule,
            delayInSeconds = 90,
        });

        var scheduled = Assert.Single(Kept(app).Pending);
        Assert.Equal((wantTitle, wantGroup, wantBadge, reschedule), (scheduled.Title, scheduled.Group, scheduled.BadgeNumber,
            scheduled.Reschedule));
        // The wall clock has not moved since the request, so the time is exact: 07:08:09 and 90
        // seconds give 07:09:39.
        Assert.Equal(clock.GetUtcNow().UtcDateTime.AddSeconds(90), scheduled.DeliveryTime);
        Assert.Equal(("icon_0", "icon_1"), (scheduled.SmallIcon, scheduled.LargeIcon));
    }

    [Fact]
    public void One_that_fell_due_while_the_game_was_closed_shows_in_the_window_as_the_game_starts_and_goes_by_itself()
    {
        using (var earlier = Run())
            Manager(earlier).Raise(new QV_NotificationData { title = "Boards waiting", body = "Fill every pocket", delayInSeconds = 60 });
        // The notification fell due after one minute, with no app running to deliver it.
        clock.Advance(TimeSpan.FromHours(2));

        var level = Path.Combine(AppContext.BaseDirectory, "content", "levels", "01-meadow", "001.json");
        using var game = GameDriver.Start([level], store: store, wallClock: clock);
        // Picked by object name, since other popups may share the type; Single fails unless
        // exactly one matches.
        var toast = game.App.Scenes.FindAll<ServicePopup>().Single(p => p.SceneObject.Name == "Notification");
        Assert.True(game.RunUntil(() => toast.IsShown, 2));
        var texts = new List<Text>();
        toast.root.GetComponentsInChildren(texts);
        Assert.Equal(["Boards waiting", "Fill every pocket"], texts.Select(t => t.Value));

        // Nothing in the test closes the popup, so it has to go by its own timing.
        Assert.True(game.RunUntil(() => !toast.IsShown, 5));
        // The game's own reminder for the day after waits in the save instead.
        var waiting = Assert.Single(Kept(game.App).Pending);
        Assert.Equal("reminders", waiting.Group);
    }
}
