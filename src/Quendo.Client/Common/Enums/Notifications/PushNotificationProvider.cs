namespace Quendo.Common.Enums;

/// <summary>The push service that a device token belongs to.</summary>
public enum PushNotificationProvider
{
    GCM = 1,
    APN = 2,
    AOS = 3,
    FCM = 4,
}
