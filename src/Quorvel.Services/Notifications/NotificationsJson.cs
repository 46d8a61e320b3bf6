using System.Text.Json.Serialization;

namespace Quorvel.Notifications;

[JsonSerializable(typeof(List<LocalNotification>))]
internal sealed partial class NotificationsJson : JsonSerializerContext;
