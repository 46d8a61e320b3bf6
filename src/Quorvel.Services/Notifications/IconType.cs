/*
 * Chooses which icon name QV_NotificationData.GetIcon returns: Small gives smallIconName, anything
 * else largeIconName.
 */
namespace Quorvel.Notifications;

public enum IconType
{
    Small = 0,
    Large = 1,
}
