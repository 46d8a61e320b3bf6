/*
 * Describes one channel for INotificationScheduler.Initialize; a notification's Group holds such
 * an Id.
 */
namespace Quorvel.Notifications;

public sealed record NotificationChannel(string Id, string Name, string Description);
