namespace Quendo.Common.Enums;

/// <summary>What the server wants done with a local notification.</summary>
public enum TycoonNotificationAction
{
    SCHEDULE = 1,
    REMOVE = 2,
}
