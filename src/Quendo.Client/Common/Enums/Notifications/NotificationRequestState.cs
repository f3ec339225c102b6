namespace Quendo.Common.Enums;

/// <summary>The user's answer to the request for permission to notify.</summary>
public enum NotificationRequestState
{
    NONE = 0,
    ACCEPTED = 2,
    DENIED = 3,
}
